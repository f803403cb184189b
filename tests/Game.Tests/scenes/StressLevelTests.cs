using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.scenes;
using Game.shell;

namespace Game.Tests.scenes;

public class StressLevelTests
{
    [Fact]
    public void The_stress_level_loads_in_steps_behind_its_loading_screen_which_stays_over_it_a_while()
    {
        var world = new GameWorld(LoadScene.StressName);
        LoadingManager manager = world.Find<LoadingManager>();
        Canvas cover = manager.cover!;
        var progress = new List<float>();
        while (world.Runtime.Scenes.Active.Name != StressLevel.Name)
        {
            world.Step();
            if (manager.load is { } load) progress.Add(load.Progress);
            Assert.True(world.Runtime.Clock.Time < 10, "the level never came in");
        }
        // Several steps, each showing more of the bar.
        Assert.True(progress.Distinct().Count() >= 5, string.Join(", ", progress));
        Assert.Equal(progress.Order(), progress);

        // The level is whole, at the sizes the benchmarks count on.
        Assert.Equal(StressLevel.Meshes, world.Runtime.Rendering.Renderers.Count);
        Assert.Equal(StressLevel.Lamps, world.Runtime.Rendering.Lights.Count(l => l.Kind != LightKind.Directional));
        Assert.Equal(StressLevel.Colliders, world.Runtime.Scenes.FindComponents<Collider>().Count);

        // The loading screen covers the new scene for its first frames, then goes.
        world.Step(manager.coverFrames - 2);
        Assert.False(cover.SceneObject.IsDestroyed);
        world.Step(4);
        Assert.True(cover.SceneObject.IsDestroyed);
        Assert.True(manager.SceneObject.IsDestroyed);
    }
}
