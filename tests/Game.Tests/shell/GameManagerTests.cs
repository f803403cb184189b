using Engine.Logging;
using Engine.Platform;
using Game.shell;

namespace Game.Tests.shell;

public class GameManagerTests
{
    private readonly Runtime _runtime = new();

    private GameManager NewManager(string name = "GameManager") =>
        _runtime.CreateObject(name).AddComponent<GameManager>();

    private string Stored => _runtime.Settings.GetString(PlayerData.StorageKey);

    [Fact]
    public void The_first_run_makes_a_new_record_and_keeps_the_manager_across_scenes()
    {
        GameManager manager = NewManager();

        Assert.True(_runtime.Log.Contains(LogLevel.Info, "未找到本地玩家数据------>新建"));
        Assert.Equal(1, manager.playerData.playerLocalizeState);
        Assert.Equal(new DateTime(2021, 9, 25), manager.playerData.palyerUpdateTime);
        Assert.True(manager.SceneObject.IsKeptAcrossScenes);
        Assert.Same(manager, GameManager.Instance);
        Assert.Equal([manager.SceneObject], manager.GetKeptObjects());
    }

    [Fact]
    public void Pausing_writes_the_record_and_resuming_does_not()
    {
        GameManager manager = NewManager();
        manager.playerData.Privacy = 1;
        Assert.False(_runtime.Settings.HasKey(PlayerData.StorageKey));

        _runtime.Application.RaisePaused(true);
        Assert.Contains("\"Privacy\":1", Stored);
        Assert.Equal(["切屏感知", "本地存档"], _runtime.Log.TextsOf(LogLevel.Info)[^2..]);

        manager.playerData.Privacy = 2;
        _runtime.Application.RaisePaused(false);
        Assert.Contains("\"Privacy\":1", Stored);
        Assert.Equal(1, _runtime.Log.Count(LogLevel.Info, "本地存档"));
    }

    [Fact]
    public void Quitting_writes_the_record_and_the_debug_switch_only_silences_the_lines()
    {
        GameManager manager = NewManager();
        GameManager.isDbugLog = false;
        manager.playerData.playerAudio2 = true;

        _runtime.Application.RaiseQuitting();
        Assert.Contains("\"playerAudio2\":true", Stored);
        Assert.False(_runtime.Log.Contains(LogLevel.Info, "退出感知"));

        GameManager.isDbugLog = true;
        _runtime.Application.RaiseQuitting();
        Assert.True(_runtime.Log.Contains(LogLevel.Info, "退出感知"));
    }

    [Fact]
    public void A_saved_item_count_loads_and_is_cleared_by_the_first_frame()
    {
        var saved = new PlayerData { itemNum = 3, isDie = true };
        _runtime.Settings.SetString(PlayerData.StorageKey, saved.ToJson());

        GameManager manager = NewManager();
        Assert.Equal(3, manager.playerData.itemNum);
        Assert.True(manager.playerData.isDie);

        _runtime.Step(0.1f);
        Assert.Equal(0, manager.playerData.itemNum);
        Assert.False(manager.playerData.isDie);
    }

    [Fact]
    public void The_time_counter_starts_at_once_and_counts_tenths()
    {
        GameManager manager = NewManager();
        _runtime.Step(0.1f);
        Assert.Equal(1, manager.TimeNumber);
        _runtime.RunFor(1f, 0.1f);
        Assert.Equal(11, manager.TimeNumber);
    }

    [Fact]
    public void Listeners_run_every_frame_in_order_and_one_that_throws_does_not_stop_the_rest()
    {
        GameManager manager = NewManager();
        var heard = new List<string>();
        manager.AddUpdateListener(() => heard.Add("a"));
        manager.AddUpdateListener(() => throw new InvalidOperationException("boom"));
        manager.AddUpdateListener(() => heard.Add("b"));

        _runtime.StepFrames(2);
        Assert.Equal(["a", "b", "a", "b"], heard);
        Assert.Equal(2, _runtime.Log.TextsOf(LogLevel.Error).Count(t => t.Contains("boom")));
    }

    [Fact]
    public void A_second_manager_is_removed_and_the_first_keeps_its_record()
    {
        GameManager first = NewManager();
        first.playerData.itemNum = 4;
        GameManager second = NewManager("GameManager (again)");

        Assert.True(second.IsDestroyed);
        Assert.Same(first, GameManager.instance);
        Assert.Equal(4, GameManager.instance.playerData.itemNum);
        Assert.Single(_runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void Clearing_the_record_deletes_it_and_stops_saving_until_a_new_record()
    {
        GameManager manager = NewManager();
        manager.SaveGame();
        manager.CleraPlayerData();
        Assert.False(_runtime.Settings.HasKey(PlayerData.StorageKey));
        Assert.True(_runtime.Log.Contains(LogLevel.Info, "清除本地存档"));

        manager.SaveGame();
        Assert.False(_runtime.Settings.HasKey(PlayerData.StorageKey));

        manager.playerData = new PlayerData();
        manager.SaveGame();
        Assert.True(_runtime.Settings.HasKey(PlayerData.StorageKey));
    }
}
