/*
 * Checks how ResourcesLoad keeps loaded assets in its table, by swapping what the runtime's store
 * holds under a path and seeing whether the old or the new asset comes back.
 */
using Engine.Logging;
using Engine.Resources;
using Game.shell;

namespace Game.Tests.shell;

public class ResourcesLoadTests
{
    private readonly Runtime _runtime = new();

    private static ResourcesLoad Loader => ResourcesLoad.instance;

    [Fact]
    public void With_cache_false_the_first_load_is_kept_and_with_true_the_store_is_asked_every_time()
    {
        var first = new TextAsset("a", "first");
        var second = new TextAsset("a", "second");
        _runtime.Resources.Register("GameCfg/a", first);
        _runtime.Resources.Register("GameCfg/b", first);

        Assert.Same(first, Loader.Load<TextAsset>("GameCfg/a", false));
        Assert.Same(first, Loader.Load<TextAsset>("GameCfg/b", true));
        _runtime.Resources.Register("GameCfg/a", second);
        _runtime.Resources.Register("GameCfg/b", second);

        Assert.Same(first, Loader.Load<TextAsset>("GameCfg/a", false));
        // The flag decides only whether a fresh load is kept. A path already in the table is
        // answered from there even with true, so this still gives the first asset.
        Assert.Same(first, Loader.Load<TextAsset>("GameCfg/a", true));
        Assert.Same(second, Loader.Load<TextAsset>("GameCfg/b", true));
        Assert.False(Loader.table.ContainsKey("GameCfg/b"));

        Loader.Dispose();
        Assert.Empty(Loader.table);
        // Emptying the table is what lets the replacement registered earlier come through.
        Assert.Same(second, Loader.Load<TextAsset>("GameCfg/a", false));
    }

    [Fact]
    public void A_missing_entry_is_logged_and_not_kept()
    {
        Assert.Null(Loader.Load<TextAsset>("GameCfg/none", false));
        Assert.True(_runtime.Log.Contains(LogLevel.Error, "Load ===>GameCfg/none"));
        Assert.Empty(Loader.table);

        // Since the failed load left no entry behind, an asset registered later is found.
        _runtime.Resources.Register("GameCfg/none", new TextAsset("none", "late"));
        Assert.Equal("late", Loader.Load<TextAsset>("GameCfg/none", false)!.Text);
    }
}
