using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Navigation;

public class StaticColliderBakeTests
{
    private readonly Runtime _runtime = new();

    private SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        SceneObject o = _runtime.CreateObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = trigger;
        });
        return o;
    }

    [Fact]
    public void The_scene_bakes_from_its_static_colliders_and_leaves_triggers_and_bodies_out()
    {
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        // A wall across the room from its west side, leaving a gap at the east end.
        Box("wall", new Vector3(-1f, 1f, 0f), new Vector3(18f, 2f, 0.4f));
        // A trigger volume filling the gap must not block it.
        Box("trigger", new Vector3(9f, 1f, 0f), new Vector3(2.2f, 2f, 2f), trigger: true);
        // Nor may a loose crate in it, which will be pushed away.
        SceneObject crate = Box("crate", new Vector3(9f, 0.5f, 0f), new Vector3(1.6f, 1f, 1f));
        crate.AddComponent<RigidBody>();
        _runtime.Step(0.02f);

        _runtime.Navigation.BakeScene();
        var path = new NavPath();
        Assert.Equal(PathResult.Found, _runtime.Navigation.FindPath(new Vector3(-5f, 0f, -4f), new Vector3(-5f, 0f, 4f), path));

        // Round the wall's end, through the gap.
        float eastmost = float.MinValue;
        for (int i = 0; i < path.Count; i++) eastmost = MathF.Max(eastmost, path[i].X);
        Assert.True(eastmost > 8f, $"the path should pass the wall's end at x 8, it reached {eastmost}");
        Assert.True(path.Length > 20f);
    }
}
