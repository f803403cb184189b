/*
 * Tests the three ways of sharing one instance: MonoSingleton for components in a scene, and
 * Singleton and BaseManager for plain objects. For components, Instance only reports what is
 * registered, while instance also searches the scene and creates an object when the search finds
 * none. Each shared slot belongs to a Runtime, and the static members read the slot of the current
 * one, so switching runtimes switches instances.
 */
using Game.shell;

namespace Game.Tests.shell;

public sealed class SingletonProbe : MonoSingleton<SingletonProbe>
{
    /// <summary>
    /// Counts the calls of Init, so the tests can show that it runs once however the instance came
    /// to be.
    /// </summary>
    public int Inits;

    public override void Init() => Inits++;
}

/// <summary>Like the game manager: its creation does not register it, so only the getter's search can.</summary>
public sealed class QuietProbe : MonoSingleton<QuietProbe>
{
    public int Inits;

    public override void Init() => Inits++;

    protected override void OnCreated() { }
}

public sealed class PlainThing;

public class SingletonTests
{
    private readonly Runtime _runtime = new();

    private int CountNamed(string name) => _runtime.Scenes.AllObjects().Count(o => o.Name == name);

    [Fact]
    public void With_none_in_the_scene_the_getter_makes_exactly_one_named_after_the_type()
    {
        SingletonProbe first = SingletonProbe.instance;
        SingletonProbe second = SingletonProbe.instance;

        Assert.Same(first, second);
        // The object's name carries the full type name with its namespace, so moving the probe to
        // another namespace changes it.
        Assert.Equal("Singleton of Game.Tests.shell.SingletonProbe", first.Name);
        Assert.Equal(1, CountNamed("Singleton of Game.Tests.shell.SingletonProbe"));
        Assert.Same(first, SingletonProbe.Instance);
        Assert.Equal(1, first.Inits);
    }

    [Fact]
    public void Creation_registers_and_the_getter_finds_an_unregistered_one_in_the_scene()
    {
        SingletonProbe created = _runtime.CreateObject("probe").AddComponent<SingletonProbe>();
        Assert.Same(created, SingletonProbe.Instance);
        Assert.Same(created, SingletonProbe.instance);
        Assert.Equal(1, created.Inits);

        QuietProbe quiet = _runtime.CreateObject("quiet").AddComponent<QuietProbe>();
        // Instance must be read before instance here, because the getter below finds the object
        // and registers it.
        Assert.Null(QuietProbe.Instance);
        Assert.Same(quiet, QuietProbe.instance);
        Assert.Same(quiet, QuietProbe.instance);
        Assert.Equal(1, quiet.Inits);
        Assert.Equal(0, CountNamed("Singleton of Game.Tests.shell.QuietProbe"));
    }

    [Fact]
    public void A_destroyed_instance_is_replaced_rather_than_handed_out()
    {
        SingletonProbe first = SingletonProbe.instance;
        // The slot still refers to the first component at this point, so the getter has to notice
        // that it is destroyed before returning it.
        first.SceneObject.DestroyNow();

        SingletonProbe second = SingletonProbe.instance;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void Every_shared_instance_belongs_to_its_runtime()
    {
        SingletonProbe probe = SingletonProbe.instance;
        PlainThing plain = Singleton<PlainThing>.instance;
        PlainThing managed = BaseManager<PlainThing>.GetInstance();
        Assert.Same(plain, Singleton<PlainThing>.instance);
        Assert.Same(managed, BaseManager<PlainThing>.GetInstance());
        // The two generic classes keep separate slots even for the same type argument.
        Assert.NotSame(plain, managed);

        var fresh = new Runtime();
        // These reads come before the getters below, which would fill the new runtime's empty
        // slots.
        Assert.Null(SingletonProbe.Instance);
        Assert.Null(Singleton<PlainThing>.inst_);
        Assert.Null(BaseManager<PlainThing>.instance);
        Assert.NotSame(plain, Singleton<PlainThing>.instance);
        Assert.NotSame(probe, SingletonProbe.instance);

        // Going back to the first runtime brings its instances back, so building another one did
        // not clear them.
        _runtime.MakeCurrent();
        Assert.Same(plain, Singleton<PlainThing>.instance);
        Assert.Same(probe, SingletonProbe.Instance);
        _ = fresh;
    }

    [Fact]
    public void A_plain_singleton_can_be_assigned()
    {
        var chosen = new PlainThing();
        Singleton<PlainThing>.instance = chosen;
        Assert.Same(chosen, Singleton<PlainThing>.instance);
        Assert.Same(chosen, Singleton<PlainThing>.inst_);
    }
}
