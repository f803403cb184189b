using Engine.Core;
using Engine.Scenes;

namespace Game.shell;

/// <summary>
/// The player record, stored as JSON under "PlayerData". The order of the members is the order of the
/// stored text (see PlayerData.Storage.cs).
/// </summary>
public partial class PlayerData
{
    private sealed class SharedState
    {
        public bool isSave = true;
    }

    /// <summary>The stored-settings key of the record.</summary>
    public const string StorageKey = "PlayerData";

    /// <summary>Whether <see cref="Save"/> writes; cleared by <see cref="ClearLocalData"/>, set again by every new record.</summary>
    public static bool isSave
    {
        get => Runtime.Current.Shared<SharedState>().isSave;
        set => Runtime.Current.Shared<SharedState>().isSave = value;
    }

    public DateTime palyerUpdateTime = new(2021, 9, 25);
    public DateTime palyerUpdateWeekTime = DateTime.MinValue;
    public int playerLocalizeState = 1;
    public int playerSyntheticBtnset;
    public DateTime playerLoginTime = DateTime.MinValue;
    public DateTime playerLogoutTime;
    public bool playerAudio1;
    public bool playerAudio2;
    public bool _isOpenAdvertPanel;
    public int Privacy;
    public int itemNum;
    public List<SceneObject>? itemList;

    public PlayerData() : this(DateTime.Now) { }

    /// <param name="createdAt">The creation time, which is the first logout time.</param>
    public PlayerData(DateTime createdAt)
    {
        isSave = true;
        playerLogoutTime = createdAt;
    }

    /// <summary>The player is dead and the finish panel is up.</summary>
    public bool isDie { get; set; }

    public void UpdateLoginTime() => playerLoginTime = DateTime.Now;

    public void RestPlayerWeekState(DateTime dt) => palyerUpdateWeekTime = dt;

    public void AddItem() => itemNum++;

    public void RemoveItem() => itemNum--;

    public void InitData() { }

    public void SaveLocal() { }

    public void PlayerOpenAudio() { }
}
