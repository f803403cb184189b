using Engine.Mathematics;
using Engine.Platform;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraProjectionTests
{
    private readonly Runtime _runtime = new();

    private Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        Camera camera = _runtime.CreateObject("cam").AddComponent<Camera>(c => c.FieldOfView = fov);
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        return camera;
    }

    [Fact]
    public void The_frame_of_reference_shows_on_screen_right_is_right_and_up_is_up()
    {
        Camera camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        Vector3 right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f));
        Vector3 up = camera.WorldToScreenPoint(new Vector3(0f, 1f, 5f));
        Vector3 centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));

        Assert.Equal(new Vector3(640f, 360f, 5f), centre);
        Assert.True(right.X > 640f);
        Assert.Equal(360f, right.Y, 3);
        Assert.True(up.Y > 360f);
        // Half the vertical field of view away reaches the top edge.
        Vector3 top = camera.WorldToScreenPoint(new Vector3(0f, 5f * MathF.Tan(30f * Angles.DegToRad), 5f));
        Assert.Equal(720f, top.Y, 2);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0f, 0f, -5f)).Z < 0f);
    }

    public static TheoryData<Vector3, Vector3, Vector2> Views => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector2(100f, 650f) },
        { new Vector3(3f, 2f, -4f), new Vector3(20f, 45f, 0f), new Vector2(640f, 360f) },
        { new Vector3(-1f, 5f, 2f), new Vector3(-35f, 200f, 10f), new Vector2(1200f, 30f) },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_ray_through_a_screen_point_passes_through_what_shows_there(Vector3 position, Vector3 euler, Vector2 pixel)
    {
        Camera camera = MakeCamera(position, euler, fov: 70f);
        Ray ray = camera.ScreenPointToRay(pixel);
        Vector3 farPoint = ray.GetPoint(12f);

        Vector3 back = camera.WorldToScreenPoint(farPoint);
        Assert.Equal(pixel.X, back.X, 2);
        Assert.Equal(pixel.Y, back.Y, 2);
        Assert.Equal(1f, ray.Direction.Length(), 5);
        // The ray starts on the near plane.
        Vector3 forward = camera.Transform.Forward;
        Assert.Equal(camera.NearClip, Vector3.Dot(ray.Origin - position, forward), 4);
    }

    [Fact]
    public void The_screen_centre_looks_straight_ahead_and_follows_the_screen_size()
    {
        Camera camera = MakeCamera(new Vector3(1f, 2f, 3f), new Vector3(10f, 30f, 0f));
        _runtime.Application.Screen.Report(800, 600, Engine.Platform.ScreenMode.Windowed, new Engine.Platform.Resolution(800, 600));

        Ray centre = camera.ScreenPointToRay(new Vector2(400f, 300f));
        Vector3 forward = camera.Transform.Forward;
        Assert.Equal(forward.X, centre.Direction.X, 5);
        Assert.Equal(forward.Y, centre.Direction.Y, 5);
        Assert.Equal(forward.Z, centre.Direction.Z, 5);
        Assert.Equal(4f / 3f, camera.Aspect, 5);
    }
}
