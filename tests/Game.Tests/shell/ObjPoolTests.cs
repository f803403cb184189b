using Engine.Logging;
using Engine.Scenes;
using Game.shell;

namespace Game.Tests.shell;

public class ObjPoolTests
{
    private readonly Runtime _runtime = new();
    private readonly GameManager _manager;
    private readonly Transform _parent;

    public ObjPoolTests()
    {
        _runtime.Resources.Register("Prefab/Coin", new Template("Coin", _ => { }));
        _manager = _runtime.CreateObject("GameManager").AddComponent<GameManager>();
        _parent = _runtime.CreateObject("Parent").Transform;
    }

    private static ObjPool Pool => ObjPool.instance;

    [Fact]
    public void A_taken_back_instance_is_switched_off_and_handed_out_again_under_the_new_parent()
    {
        SceneObject coin = _manager.AddPrefab("Coin", _parent)!;
        Assert.Equal("Coin(Clone)", coin.Name);
        Assert.Same(_parent, coin.Transform.Parent);

        _manager.DestroyPrefab(coin.Name, coin);
        PoolItem item = _manager.GetPoolItem("Coin")!;
        Assert.False(coin.ActiveSelf);
        Assert.Equal([coin], item.queueUnused);
        Assert.Empty(item.listUsed);

        _manager.DestroyPrefab(coin.Name, coin);
        Assert.Single(item.queueUnused);

        Transform other = _runtime.CreateObject("Other").Transform;
        Assert.Same(coin, _manager.AddPrefab("Coin", other));
        Assert.True(coin.ActiveSelf);
        Assert.Same(other, coin.Transform.Parent);
        Assert.Equal([coin], item.listUsed);
    }

    [Theory]
    [InlineData("Coin(Clone)", "Coin")]
    [InlineData("Coin", "Coin")]
    [InlineData("A(B)(C)", "A(B)(C)")]
    public void Taking_back_by_name_strips_one_bracketed_suffix_only(string name, string key)
    {
        _runtime.Resources.Register("Prefab/" + key, new Template(key, _ => { }));
        SceneObject obj = _manager.AddPrefab(key, _parent)!;
        _manager.DestroyPrefab(name, obj);
        Assert.Contains(obj, _manager.GetPoolItem(key)!.queueUnused);
    }

    [Fact]
    public void A_template_and_folder_key_uses_the_name_before_the_bracket()
    {
        var template = new Template("Gem", _ => { });
        _runtime.Resources.Register("Prefab/UI/Gem", template);
        SceneObject gem = _manager.AddPrefab("UI/Gem", _parent)!;
        _manager.DestroyPrefab(template, gem, "UI/");
        Assert.Contains(gem, _manager.GetPoolItem("UI/Gem")!.queueUnused);
    }

    [Theory]
    [InlineData(256, 10, 247)]
    [InlineData(255, 10, 256)]
    public void From_256_in_use_destroyed_objects_are_pruned_before_the_next_hand_out(int inUse, int destroyed, int after)
    {
        var handed = new List<SceneObject>();
        for (int i = 0; i < inUse; i++) handed.Add(Pool.GetObj("Prefab/Coin", _parent, true)!);
        for (int i = 0; i < destroyed; i++) handed[i * 3].DestroyNow();

        Pool.GetObj("Prefab/Coin", _parent, true);
        Assert.Equal(after, Pool.GetPoolItem("Prefab/Coin")!.listUsed.Count);
    }

    [Fact]
    public void Destroyed_objects_waiting_in_the_queue_are_skipped()
    {
        SceneObject a = Pool.GetObj("Prefab/Coin", _parent, true)!;
        SceneObject b = Pool.GetObj("Prefab/Coin", _parent, true)!;
        Pool.Recycle("Prefab/Coin", a);
        Pool.Recycle("Prefab/Coin", b);
        a.DestroyNow();

        Assert.Same(b, Pool.GetObj("Prefab/Coin", _parent, true));
        SceneObject c = Pool.GetObj("Prefab/Coin", _parent, true)!;
        Assert.NotSame(a, c);
        Assert.True(SceneObject.Exists(c));
    }

    [Fact]
    public void A_path_without_a_template_logs_the_error_and_gives_nothing()
    {
        Assert.Null(_manager.AddPrefab("Nope", _parent));
        Assert.True(_runtime.Log.Contains(LogLevel.Error, "你想实例化到对象为空。 请检查路径！"));
    }

    [Fact]
    public void Templates_given_directly_pool_under_their_name()
    {
        var ball = new Template("Ball", _ => { });
        Pool.PreCreatioin(ball, _parent);
        SceneObject waiting = Assert.Single(Pool.GetPoolItem("Ball")!.queueUnused);
        Assert.False(waiting.ActiveSelf);

        Assert.Same(waiting, Pool.GetObj(ball, _parent, true));
        SceneObject second = Pool.GetObj(ball, _parent, true)!;
        Assert.True(waiting.ActiveSelf);

        Pool.RecycleTypeAll(ball);
        PoolItem item = Pool.GetPoolItem("Ball")!;
        Assert.Empty(item.listUsed);
        Assert.Equal([waiting, second], item.queueUnused);
        Assert.False(second.ActiveSelf);

        Pool.clearPoolMap();
        Assert.Empty(Pool.DicObjPool);
    }
}
