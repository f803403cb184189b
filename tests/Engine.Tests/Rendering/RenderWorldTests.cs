using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

public class RenderWorldTests
{
    private readonly Runtime _runtime = new();

    private Camera AddCamera(string name, float depth, string tag = SceneObject.Untagged)
    {
        SceneObject o = _runtime.CreateObject(name);
        o.Tag = tag;
        return o.AddComponent<Camera>(c => c.Depth = depth);
    }

    [Fact]
    public void Cameras_draw_by_depth_and_keep_their_enabling_order_among_equals()
    {
        Camera item = AddCamera("item", 1f);
        Camera world = AddCamera("world", -1f, Camera.MainCameraTag);
        Camera overlay = AddCamera("overlay", 1f);

        Assert.Equal([world, item, overlay], _runtime.Rendering.Cameras);
        Assert.Same(world, _runtime.Rendering.MainCamera);
        Assert.Same(world, Camera.Main);

        world.Depth = 5f;
        Assert.Equal([item, overlay, world], _runtime.Rendering.Cameras);

        world.Enabled = false;
        Assert.Equal([item, overlay], _runtime.Rendering.Cameras);
        Assert.Null(_runtime.Rendering.MainCamera);
    }

    [Fact]
    public void Components_are_drawn_only_while_they_run()
    {
        SceneObject parent = _runtime.CreateObject("room");
        SceneObject box = _runtime.CreateObject("box", parent.Transform);
        MeshRenderer renderer = box.AddComponent<MeshRenderer>();
        Light lamp = box.AddComponent<Light>();
        LineRenderer rope = box.AddComponent<LineRenderer>();

        Assert.Contains(renderer, _runtime.Rendering.Renderers);
        parent.SetActive(false);
        Assert.DoesNotContain(renderer, _runtime.Rendering.Renderers);
        Assert.DoesNotContain(lamp, _runtime.Rendering.Lights);
        Assert.DoesNotContain(rope, _runtime.Rendering.Lines);
        parent.SetActive(true);
        lamp.Enabled = false;
        Assert.Contains(renderer, _runtime.Rendering.Renderers);
        Assert.DoesNotContain(lamp, _runtime.Rendering.Lights);
        box.DestroyNow();
        Assert.Empty(_runtime.Rendering.Renderers);
        Assert.Empty(_runtime.Rendering.Lines);
    }

    [Fact]
    public void An_own_material_is_copied_once_and_leaves_the_shared_one_alone()
    {
        var shared = new Material(Color.Red) { TextureScale = new Vector2(2f, 3f) };
        MeshRenderer a = _runtime.CreateObject("a").AddComponent<MeshRenderer>(r => r.Material = shared);
        MeshRenderer b = _runtime.CreateObject("b").AddComponent<MeshRenderer>(r => r.Material = shared);

        Material own = a.OwnMaterial;
        own.TextureOffset = new Vector2(0f, 0.5f);

        Assert.Same(own, a.OwnMaterial);
        Assert.Same(own, a.Material);
        Assert.NotSame(shared, own);
        Assert.Equal(new Vector2(2f, 3f), own.TextureScale);
        Assert.Equal(Vector2.Zero, shared.TextureOffset);
        Assert.Same(shared, b.Material);
    }

    [Fact]
    public void World_bounds_follow_the_object_and_its_mesh()
    {
        SceneObject o = _runtime.CreateObject("box");
        o.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Box(new Vector3(2f, 1f, 1f)));
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        Assert.Equal(new Vector3(1f, 0.5f, 0.5f), renderer.WorldBounds.Extents);

        o.Transform.Position = new Vector3(0f, 3f, 0f);
        o.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        Bounds moved = renderer.WorldBounds;
        Assert.Equal(3f, moved.Center.Y, 5);
        Assert.Equal(0.5f, moved.Extents.X, 4);
        Assert.Equal(1f, moved.Extents.Z, 4);

        o.GetComponent<MeshFilter>()!.Mesh = MeshShapes.Box(4f);
        Assert.Equal(2f, renderer.WorldBounds.Extents.Y, 4);
    }

    [Fact]
    public void Every_scene_starts_with_the_default_look()
    {
        _runtime.Scenes.Register("foggy", _ =>
        {
            RenderSettings look = _runtime.Rendering.Settings;
            look.SetFog(Color.Gray, 0.05f);
            look.SetSky(Color.Red, Color.Green, Color.Blue);
            look.SetAmbient(Color.Yellow, Color.Black);
            look.SunSize = 0f;
            look.Exposure = 2f;
            look.Bloom = 0f;
        });
        _runtime.Scenes.Register("plain", _ => { });
        _runtime.Scenes.Load("foggy");
        Assert.True(_runtime.Rendering.Settings.Fog);
        Assert.Equal(Color.Blue, _runtime.Rendering.Settings.GroundColor);

        _runtime.Scenes.Load("plain");
        RenderSettings plain = _runtime.Rendering.Settings, defaults = new();
        Assert.Equal(
            (defaults.Fog, defaults.FogColor, defaults.FogDensity, defaults.SkyColor, defaults.HorizonColor, defaults.GroundColor),
            (plain.Fog, plain.FogColor, plain.FogDensity, plain.SkyColor, plain.HorizonColor, plain.GroundColor));
        Assert.Equal(
            (defaults.AmbientSkyColor, defaults.AmbientGroundColor, defaults.SunSize, defaults.Exposure, defaults.Bloom),
            (plain.AmbientSkyColor, plain.AmbientGroundColor, plain.SunSize, plain.Exposure, plain.Bloom));
    }

    [Fact]
    public void One_ambient_colour_lights_every_side_alike_and_two_light_from_above_and_below()
    {
        var look = new RenderSettings();
        Assert.NotEqual(look.AmbientSkyColor, look.AmbientGroundColor);

        look.AmbientColor = Color.Red;
        Assert.Equal((Color.Red, Color.Red), (look.AmbientSkyColor, look.AmbientGroundColor));

        look.SetAmbient(Color.Blue, Color.Green);
        Assert.Equal((Color.Blue, Color.Green), (look.AmbientSkyColor, look.AmbientGroundColor));
        Assert.Equal(Color.Blue, look.AmbientColor);
    }

    [Theory]
    [InlineData(FogMode.Linear, 10f, 1f)]
    [InlineData(FogMode.Linear, 30f, 0.5f)]
    [InlineData(FogMode.Linear, 80f, 0f)]
    [InlineData(FogMode.Exponential, 50f, 0.36788f)]
    [InlineData(FogMode.ExponentialSquared, 50f, 0.36788f)]
    [InlineData(FogMode.ExponentialSquared, 0f, 1f)]
    public void Fog_leaves_less_of_a_surface_the_farther_it_is(FogMode mode, float distance, float visible)
    {
        var settings = new RenderSettings { Fog = true, FogMode = mode, FogDensity = 0.02f, FogStart = 10f, FogEnd = 50f };
        Assert.Equal(visible, settings.Visibility(distance), 4);
        settings.Fog = false;
        Assert.Equal(1f, settings.Visibility(distance));
    }
}
