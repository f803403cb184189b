using Engine.Core;
using Engine.Scenes;

namespace Game.shell;

/// <summary>
/// The persistent manager: owns the player record, saves it when the application pauses or quits, runs
/// per-frame listeners and offers the pool, icon and avatar services.
/// </summary>
public partial class GameManager : MonoSingleton<GameManager>
{
    private sealed class SharedState
    {
        public bool isDbugLog = true;
        public int TI_LI_MAX_NUMBER = 100;
        public int TI_LI_CD_NUMBER = 600;
    }

    private static SharedState Shared => Runtime.Current.Shared<SharedState>();

    /// <summary>Whether the pause and quit log lines are written.</summary>
    public static bool isDbugLog
    {
        get => Shared.isDbugLog;
        set => Shared.isDbugLog = value;
    }

    public PlayerData playerData = null!;
    public ConfigManager configMag = new();
    public new System.Random Random = null!;

    /// <summary>Tenths of a second since the manager's first frame.</summary>
    public int TimeNumber;

    public List<Action> kestoActionList = [];

    public static int TI_LI_MAX_NUMBER
    {
        get => Shared.TI_LI_MAX_NUMBER;
        set => Shared.TI_LI_MAX_NUMBER = value;
    }

    public static int TI_LI_CD_NUMBER
    {
        get => Shared.TI_LI_CD_NUMBER;
        set => Shared.TI_LI_CD_NUMBER = value;
    }

    protected override void OnCreated()
    {
        // A scene loaded again brings its manager again; the first one keeps the record.
        if (Exists(Registered) && Registered != this)
        {
            Log.Warning($"A GameManager already exists; the one on \"{Name}\" is removed.");
            DestroyNow();
            return;
        }
        Register();
        SceneObject.KeepAcrossScenes();
        configMag = new ConfigManager();
        playerData = PlayerData.GetLocalData();
        configMag.InitGameCfg();
        // Seeded from the runtime's random numbers: fresh each run, or from --seed, so that a run repeats.
        Random = new System.Random((int)Runtime.Random.NextUInt());
    }

    protected override void OnFirstFrame()
    {
        CallRepeating(nameof(CheckTime), 0f, 0.1f);
        playerData.itemNum = 0;
        playerData.isDie = false;
    }

    protected override void OnFrame()
    {
        // Listeners added during this pass start next frame.
        int count = kestoActionList.Count;
        for (int i = 0; i < count && i < kestoActionList.Count; i++)
        {
            try
            {
                kestoActionList[i]();
            }
            catch (Exception ex)
            {
                Log.Error($"A per-frame listener of GameManager threw {ex.GetType().Name}: {ex.Message}");
            }
        }
    }

    protected override void OnAppPaused(bool paused)
    {
        if (!paused) return;
        if (isDbugLog) Log.Info("切屏感知");
        SaveGame();
    }

    protected override void OnAppQuitting()
    {
        if (isDbugLog) Log.Info("退出感知");
        SaveGame();
    }

    protected override void OnDestroyed() => StopAllRoutines();

    public void CheckTime() => TimeNumber++;

    /// <summary>Adds a listener called every frame, after those added before it.</summary>
    public void AddUpdateListener(Action callback)
    {
        if (callback is not null) kestoActionList.Add(callback);
    }

    public void RemoveUpdateListener(Action callback) => kestoActionList.Remove(callback);

    public void SaveGame() => playerData.Save();

    public void CleraPlayerData() => playerData.ClearLocalData();

    /// <summary>The root objects kept across scene loads.</summary>
    public List<SceneObject> GetKeptObjects() => [.. Runtime.Scenes.Kept.Roots];
}
