using System.Globalization;
using System.Text;
using Engine.Core;

namespace Game.shell;

// Award strings list entries "id:number" separated by ";", e.g. "1001:5;1002:2". The player never owns
// props in this game, so granting and deducting only read the text.
public partial class PlayerData
{
    private const string AwardProblem = "奖励异常";

    /// <summary>Reads every entry; nothing is granted.</summary>
    public void AwardGive(string award, bool isTipsAwardUi)
    {
        foreach (string entry in Entries(award))
        {
            if (!TryEntry(entry, out int id, out float number)) return;
            AwardToPlayer(id, (int)number, isTipsAwardUi);
        }
    }

    /// <summary>The award with every number multiplied by <paramref name="number"/> and truncated; null (logged) for a malformed entry.</summary>
    public string? AwardGive(string award, float number, bool isTipsAwardUi)
    {
        _ = isTipsAwardUi;
        var result = new StringBuilder();
        foreach (string entry in Entries(award))
        {
            string[] parts = entry.Split(':');
            if (parts.Length != 2
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float amount))
            {
                Runtime.Current.Log.Warning(AwardProblem);
                return null;
            }
            result.Append(parts[0]).Append(':')
                .Append(((int)(amount * number)).ToString(CultureInfo.InvariantCulture)).Append(';');
        }
        if (result.Length > 0) result.Length--;
        return result.ToString();
    }

    /// <summary>Reads every entry; nothing is deducted.</summary>
    public void DeductProp(string str)
    {
        foreach (string entry in Entries(str))
            if (!TryEntry(entry, out _, out _)) return;
    }

    /// <summary>True only for an empty list: the player owns no props.</summary>
    public bool CheckPlayerPropNumber(string str)
    {
        string[] entries = Entries(str);
        if (entries.Length == 0) return true;
        TryEntry(entries[0], out _, out _);
        return false;
    }

    public bool CheckPlayerPropNumber(int id, int number)
    {
        _ = (id, number);
        return false;
    }

    public void AwardToPlayer(int id, int number, bool isTipsAwardUi) => _ = (id, number, isTipsAwardUi);

    private static string[] Entries(string? award) =>
        string.IsNullOrEmpty(award) ? [] : award.Split(';', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>One "id:number" entry; false, with the award warning, when it is malformed.</summary>
    private static bool TryEntry(string entry, out int id, out float number)
    {
        string[] parts = entry.Split(':');
        number = 0f;
        id = 0;
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out id)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out number))
            return true;
        Runtime.Current.Log.Warning(AwardProblem);
        return false;
    }
}
