/*
 * Checks the sandbox room as it is built: its lights and named shapes, the camera tour around it,
 * and whether colliders match the drawn shapes. Each test calls Load for its own runtime with
 * content and scenes registered, steps it briefly, then reads the result from rendering, the
 * camera or physics. No player input is involved.
 */
using Engine.CameraRig;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Tests.scenes;

public class SandboxSceneTests
{
    private static Runtime Load(string scene = "Sandbox")
    {
        var runtime = new Runtime();
        Game.content.ContentList.Register(runtime);
        Game.scenes.SceneList.Register(runtime);
        runtime.Scenes.Load(scene);
        return runtime;
    }

    [Fact]
    public void The_room_is_lit_by_the_sun_a_spot_light_and_a_coloured_point_light()
    {
        Runtime runtime = Load();
        runtime.StepFrames(2);
        IReadOnlyList<Light> lights = runtime.Rendering.Lights;
        Assert.Contains(lights, l => l.Kind == LightKind.Directional && l.Shadows);
        Assert.Contains(lights, l => l.Kind == LightKind.Spot);
        // The colour is tested only as less green than red, so its exact shade can change.
        Assert.Contains(lights, l => l.Kind == LightKind.Point && l.Color.G < l.Color.R);
        foreach (string name in new[] { "Floor", "Wall North", "Wall West", "Slope", "Step4", "Crate0", "Capsule" })
            Assert.NotNull(runtime.Scenes.Find(name)?.GetComponent<MeshRenderer>());
        Assert.Empty(runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Empty(runtime.Log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void The_tour_camera_circles_slowly_inside_the_room_looking_at_its_middle()
    {
        Runtime runtime = Load("SandboxTour");
        runtime.Step(1f / 60f);
        Camera camera = runtime.Rendering.MainCamera!;
        Assert.NotNull(camera.GetComponent<CameraBrain>()?.ActiveVirtualCamera);
        Vector3 start = camera.Transform.Position;

        runtime.RunFor(5f);
        Vector3 later = camera.Transform.Position;
        // About 8 degrees a second around the room's middle.
        float turned = Engine.Mathematics.Vectors.Angle(start with { Y = 0 }, later with { Y = 0 });
        // Five seconds at 8 degrees a second make 40, with 2 degrees of slack. Height is zeroed in
        // both vectors so that only the turn about the vertical axis counts.
        Assert.InRange(turned, 38f, 42f);
        // Only the two sampled positions are checked against the walls, not the path between them.
        foreach (Vector3 p in new[] { start, later })
        {
            Assert.InRange(p.X, -11.5f, 11.5f);
            Assert.InRange(p.Z, -11.5f, 11.5f);
            Assert.InRange(p.Y, 2f, 8f);
        }
        // The middle of the room sits near the centre of the picture.
        Vector3 middle = camera.WorldToViewportPoint(new Vector3(0f, 1f, 0f));
        Assert.InRange(middle.X, 0.4f, 0.6f);
        Assert.InRange(middle.Y, 0.4f, 0.6f);
    }

    /// <summary>
    /// The cone rows lie on one straight side: the radius falls 0.3 over a rise of 0.7, giving 0.6
    /// at height 0 and a tip at 1.4. Resizing a shape means changing its rows.
    /// </summary>
    [Theory]
    [InlineData("Cone", 1.05f, 0.15f)]   // three quarters up the cone, where it is a quarter as wide
    [InlineData("Cone", 0.35f, 0.45f)]
    [InlineData("Pillar", 1.5f, 0.5f)]
    public void Round_shapes_stop_things_where_they_are_drawn(string name, float height, float radius)
    {
        Runtime runtime = Load();
        runtime.StepFrames(2);
        Vector3 centre = runtime.Scenes.Find(name)!.Transform.Position with { Y = height };
        // From 2 m away, level and slanting in: a box round the shape would be met sooner.
        foreach (float degrees in new[] { 0f, 45f, 160f })
        {
            // A level unit vector: 0 degrees points along +Z and 45 degrees equally along X and Z.
            var direction = new Vector3(MathF.Sin(degrees * MathF.PI / 180f), 0f, MathF.Cos(degrees * MathF.PI / 180f));
            // The ray starts 2 m out and may run 3 m, so it passes the centre by 1 m before
            // counting as a miss.
            Assert.True(runtime.Physics.RayCast(centre - direction * 2f, direction, out RayHit hit, 3f));
            Assert.Equal(name, hit.SceneObject.Name);
            // For the pillar this allows 1.49 to 1.515 m. An upright box of the same half width
            // would be met at its corner, about 1.29 m, in the 45 degree case.
            Assert.InRange(hit.Distance, 2f - radius - 0.01f, 2f - radius * 0.99f + 0.01f);
        }
    }
}
