using System.Text.RegularExpressions;

namespace Game.controller.abilities;

/// <summary>The two ways a class name becomes a name for people ("ABILITY_CharacterMovement" → "Character Movement").</summary>
public static partial class ReadableNames
{
    [GeneratedRegex("([a-z])([A-Z])")]
    private static partial Regex LowerThenUpper();

    private static string Spaced(string text) => LowerThenUpper().Replace(text, "$1 $2");

    /// <summary>The piece after the last "_", spaced: "ABILITY_FPS_Crouch" → "Crouch"; a name without "_" is kept whole.</summary>
    public static string LastPart(string name)
    {
        string[] pieces = name.Split('_');
        return Spaced(pieces[^1]);
    }

    /// <summary>
    /// Everything after the first "_", joined by spaces and spaced: "ABILITY_FPS_Crouch" → "FPS Crouch";
    /// a name without "_" gives "".
    /// </summary>
    public static string AfterPrefix(string name)
    {
        string[] pieces = name.Split('_');
        string joined = pieces.Length switch
        {
            1 => "",
            2 => pieces[1],
            _ => string.Join(' ', pieces.Skip(1)),
        };
        return Spaced(joined);
    }
}
