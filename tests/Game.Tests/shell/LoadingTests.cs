using Engine.UI.Images;
using Engine.UI.Widgets;
using Game.channel;
using Game.content;
using Game.scenes;
using Game.shell;
using Game.Tests.channel;
using Game.Tests.scenes;

namespace Game.Tests.shell;

public class LoadingTests
{
    [Fact]
    public void The_game_scene_starts_loading_a_second_after_the_loading_scene_opens_while_the_bar_fills()
    {
        var world = new GameWorld(LoadScene.Name);
        double opened = world.Runtime.Clock.Time - 2 * GameWorld.Frame;
        LoadingManager manager = world.Find<LoadingManager>();
        Image fill = world.Object("Canvas/Bar/Fill").GetComponent<Image>()!;
        float last = fill.FillAmount;
        double loadStarted = double.NaN;
        while (world.Runtime.Scenes.Active.Name == LoadScene.Name && world.Runtime.Clock.Time < 5)
        {
            world.Step();
            if (double.IsNaN(loadStarted) && manager.load is not null) loadStarted = world.Runtime.Clock.Time;
            if (world.Runtime.Scenes.Active.Name != LoadScene.Name) break;
            Assert.True(fill.FillAmount >= last, "the bar never goes back");
            last = fill.FillAmount;
        }
        Assert.Equal(GameScene.Name, world.Runtime.Scenes.Active.Name);
        Assert.InRange(loadStarted - opened, 1.0, 1.0 + 2 * GameWorld.Frame);
        Assert.InRange(last, 0.95f, 1f);
    }

    [Fact]
    public void The_loading_wait_is_game_time_so_it_holds_while_time_stands_still()
    {
        var world = new GameWorld(LoadScene.Name);
        world.Runtime.Clock.TimeScale = 0f;
        world.RunFor(3f);
        Assert.Equal(LoadScene.Name, world.Runtime.Scenes.Active.Name);
        Assert.Null(world.Find<LoadingManager>().load);
    }

    [Fact]
    public void The_scene_manager_runs_its_action_at_once_or_when_a_background_load_is_in()
    {
        var world = new GameWorld(StartScene.Name);
        int ran = 0;
        ScenesMgr.GetInstance().LoadSceneAsyn(LoadScene.Name, () => ran++);
        world.Step(Runtime.Current.Scenes.BackgroundFrames - 1);
        Assert.Equal((StartScene.Name, 0), (world.Runtime.Scenes.Active.Name, ran));
        world.Step(3);
        Assert.Equal((LoadScene.Name, 1), (world.Runtime.Scenes.Active.Name, ran));

        string? seenDuringAction = null;
        ScenesMgr.GetInstance().LoadScene(StartScene.Name, () => seenDuringAction = world.Runtime.Scenes.Active.Name);
        // Outside a frame a load happens at once, so the action already sees the new scene.
        Assert.Equal(StartScene.Name, seenDuringAction);
    }

    [Fact]
    public void The_plain_loading_step_opens_build_index_1_and_tells_the_native_side()
    {
        var runtime = new Runtime();
        ContentList.Register(runtime);
        runtime.Scenes.Register("Loader", _ => runtime.CreateObject("loading").AddComponent<loading>());
        SceneList.Register(runtime);
        var host = new RecordingHost();
        ClientIdeSystem.HostActivity = host;
        runtime.Scenes.Load("Loader");
        runtime.StepFrames(1);
        Assert.Equal(1, runtime.Scenes.Active.BuildIndex);
        Assert.Contains(("ADShowNative", "102"), host.Calls);
    }

    private sealed class FakeCache : IBundleCache
    {
        public bool IsReady = true;
        public readonly HashSet<string> Failing = [];
        public readonly List<(string, int)> Asked = [];

        public bool ready => IsReady;

        public BundleRequest Load(string address, int version)
        {
            Asked.Add((address, version));
            // A failed download leaves the cache unusable, as a full disk would.
            if (Failing.Contains(address)) IsReady = false;
            return BundleRequest.Done(address, Failing.Contains(address) ? "下载失败：" + address : null);
        }
    }

    [Fact]
    public void The_bundle_preloader_asks_for_the_paths_fetches_each_bundle_fills_its_bar_and_opens_its_scene()
    {
        var world = new GameWorld(StartScene.Name);
        world.TakeCalls();
        var cache = new FakeCache();
        cache.Failing.Add("rooms");
        Image bar = WidgetBuilder.Image(world.Object("Canvas").Transform, "Bar", Vector2.Zero, new Vector2(100f, 10f), Engine.Mathematics.Color.White);
        world.Runtime.CreateObject("Preloader").AddComponent<LoadFromFileExample>(l =>
        {
            l.PathArr = ["menu", "rooms", "sounds"];
            l.sceneName = LoadScene.Name;
            l.LodingImage = bar;
            l.bundleCache = cache;
        });
        world.Step();
        Assert.Equal([("onAbPath", "")], world.TakeCalls());
        Assert.Contains("加载AB包", world.Runtime.Log.Lines.Select(l => l.Text));

        // Nothing happens until the native side answers with the paths.
        world.Step(5);
        Assert.Empty(cache.Asked);
        ClientIdeMessage.Deliver(world.Runtime, PersistentObjects.ReceiverName, "callAbPath", "[]");
        world.Step(12);
        Assert.Equal([("menu", 1), ("rooms", 1)], cache.Asked);
        Assert.Contains("下载失败：rooms", world.Runtime.Log.Lines.Select(l => l.Text));
        Assert.Contains("加载失败", world.Runtime.Log.Lines.Select(l => l.Text));
        // One bundle of three is in: the bar rose in steps of 0.05 just past a third.
        Assert.InRange(bar.FillAmount, 0.34f, 0.4f);

        // The cache comes back: the last bundle is fetched and the scene opens.
        cache.IsReady = true;
        Assert.True(world.Runtime.RunUntil(() => world.Runtime.Scenes.Active.Name == LoadScene.Name, 1f, GameWorld.Frame));
        Assert.Equal([("menu", 1), ("rooms", 1), ("sounds", 1)], cache.Asked);
        Assert.Contains("AB包加载完成", world.Runtime.Log.Lines.Select(l => l.Text));
    }
}
