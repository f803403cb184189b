/*
 * Lays out a fixed scene from code and starts nothing but the camera's drift. Build first sets the
 * runtime's shared render settings, then places the hall, the three doorways, the monster, the
 * balls, a crate and the lamps, and creates the camera last. Doorway is its helper, called once
 * for each colour in a list. The positions depend on one another: doorways, monster and eyes are
 * lined up by hand against the back wall, so moving one means moving the rest.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.materials;

namespace Game.scenes;

/// <summary>
/// The lit picture behind the start menu: a dusky hall with three glowing doorways (the three rooms), the
/// hungry monster's eyes in the middle one and the balls that feed it on the floor, seen by a camera
/// that drifts slowly. Built from primitives, lights, fog and the sky colours.
/// </summary>
public static class TitleView
{
    /// <summary>
    /// Returns nothing: the objects it makes belong to the runtime, and the render settings it
    /// writes stay changed until other code sets them again.
    /// </summary>
    public static void Build(Runtime runtime)
    {
        RenderSettings look = runtime.Rendering.Settings;
        look.AmbientColor = new Color(0.16f, 0.15f, 0.2f);
        look.SkyColor = new Color(0.07f, 0.07f, 0.13f);
        look.HorizonColor = new Color(0.32f, 0.2f, 0.22f);
        look.Fog = true;
        look.FogMode = FogMode.ExponentialSquared;
        look.FogDensity = 0.045f;
        look.FogColor = new Color(0.16f, 0.12f, 0.16f);

        // The materials come from shared recipes and are then tinted here, so the hall gets its
        // warm, dusky tone without recipes of its own.
        Material floor = Materials.Tiles(0.75f);
        floor.Color = new Color(0.72f, 0.62f, 0.58f);
        Material wall = Materials.Concrete();
        wall.Color = new Color(0.78f, 0.68f, 0.64f);
        Props.Solid(runtime, "Floor", MeshShapes.Plane(30f, 30f, 4), floor, new Vector3(0f, 0f, 6f));
        // The wall is 0.4 thick around z = 12, so its front face lies at z = 11.8, the depth at
        // which the doorways are placed.
        Props.Solid(runtime, "Back Wall", MeshShapes.Box(new Vector3(30f, 6f, 0.4f)), wall, new Vector3(0f, 3f, 12f));

        Color[] glows = [new(1f, 0.55f, 0.2f), new(0.95f, 0.2f, 0.18f), new(0.25f, 0.75f, 0.9f)];
        // Doorways stand 4.4 apart, at x = -2.2, 2.2 and 6.6. The one with i = 1 is the monster's,
        // so the x of 2.2 below has to follow any change here.
        for (int i = 0; i < 3; i++) Doorway(runtime, i, new Vector3(-2.2f + i * 4.4f, 0f, 11.8f), glows[i]);

        // The monster waits in the middle doorway: a dark body, two eyes and a hungry mouth.
        Props.Solid(runtime, "Monster", MeshShapes.Sphere(1.1f), new Material(new Color(0.12f, 0.08f, 0.1f)) { Smoothness = 0.6f },
            new Vector3(2.2f, 1.15f, 12.4f));
        // Both eyes share one material. They sit 0.35 to either side of the body's x and about
        // 1.05 in front of its centre, so they show on the surface of the 1.1 sphere instead of
        // sinking into it.
        var eye = new Material(new Color(1f, 0.95f, 0.6f)) { EmissionColor = new Color(1f, 0.85f, 0.3f), EmissionIntensity = 5f };
        Props.Solid(runtime, "Monster Eye L", MeshShapes.Sphere(0.13f), eye, new Vector3(1.85f, 1.45f, 11.35f)).CastShadows = false;
        Props.Solid(runtime, "Monster Eye R", MeshShapes.Sphere(0.13f), eye, new Vector3(2.55f, 1.45f, 11.35f)).CastShadows = false;
        // The mouth is centred on the body's x and lies at nearly the same depth as the eyes,
        // lower down, so the three read as one face.
        Props.Solid(runtime, "Monster Mouth", MeshShapes.Box(new Vector3(0.9f, 0.12f, 0.05f)),
            new Material(new Color(0.6f, 0.05f, 0.05f)) { EmissionColor = new Color(0.7f, 0.05f, 0.03f), EmissionIntensity = 3f }, new Vector3(2.2f, 0.85f, 11.33f));

        Color[] balls = [new(0.95f, 0.75f, 0.2f), new(0.3f, 0.7f, 0.95f), new(0.9f, 0.35f, 0.45f), new(0.5f, 0.85f, 0.4f), new(0.95f, 0.55f, 0.2f)];
        // Each spot takes the ball colour with the same index, so the two arrays must keep the
        // same length. The height of 0.25 equals the size given to the sphere, which rests the
        // balls on the floor.
        Vector3[] spots = [new(-0.6f, 0.25f, 6.5f), new(0.9f, 0.25f, 7.6f), new(2.8f, 0.25f, 8.4f), new(4.3f, 0.25f, 6.9f), new(1.6f, 0.25f, 5.2f)];
        for (int i = 0; i < spots.Length; i++)
            Props.Solid(runtime, "Ball" + i, MeshShapes.Sphere(0.25f), new Material(balls[i]) { Smoothness = 0.7f }, spots[i]);
        // World mapping is turned off and the scale set to one so that the wood follows the
        // crate's own faces, even though the crate is turned by 24 degrees.
        Material crate = Materials.Wood();
        crate.WorldMapped = false;
        crate.TextureScale = Vector2.One;
        Props.Solid(runtime, "Crate", MeshShapes.Box(0.9f), crate, new Vector3(5.6f, 0.45f, 8.8f))
            .Transform.EulerAngles = new Vector3(0f, 24f, 0f);

        // A directional light shines by its angle alone, so its position has no effect on the
        // picture. It is the lamp that asks for shadows here, which is why the glowing parts opt
        // out of casting them.
        Props.Lamp(runtime, "Moon", LightKind.Directional, new Vector3(0f, 8f, 0f), new Vector3(48f, -30f, 0f), new Color(0.55f, 0.6f, 0.85f), 0.45f, 0f,
            l => l.Shadows = true);
        // Hangs in front of the monster at its x of 2.2 and points 40 degrees down along z,
        // towards the middle doorway.
        Props.Lamp(runtime, "Monster Light", LightKind.Spot, new Vector3(2.2f, 4.5f, 8f), new Vector3(40f, 0f, 0f), new Color(1f, 0.4f, 0.3f), 3f, 12f,
            l => l.SpotAngle = 40f);
        Props.Lamp(runtime, "Hall Light", LightKind.Point, new Vector3(1.5f, 2.6f, 5.5f), Vector3.Zero, new Color(1f, 0.8f, 0.55f), 1.6f, 9f);

        SceneObject camera = runtime.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(-3.2f, 1.8f, 1.5f);
        // The aim must be set before the first frame, because TitleCameraDrift takes the rotation
        // it finds then as its rest and sways around it.
        camera.Transform.LookAt(new Vector3(0.6f, 1.4f, 11f));
        camera.AddComponent<Camera>(c =>
        {
            c.Clear = CameraClear.Sky;
            c.FieldOfView = 55f;
        });
        camera.AddComponent<TitleCameraDrift>();
    }

    /// <summary>A doorway in the back wall: two posts and a lintel, a glowing frame strip and its light.</summary>
    private static void Doorway(Runtime runtime, int index, Vector3 at, Color glow)
    {
        SceneObject door = runtime.CreateObject("Doorway" + (index + 1));
        // The parts below are children with positions relative to this point, so a doorway moves
        // as a whole.
        door.Transform.Position = at;
        Material frame = Materials.PaintedMetal(new Color(0.32f, 0.27f, 0.26f));
        // Scaling the colour may scale its alpha too, so alpha is put back to one.
        var strip = new Material(glow) { EmissionColor = (glow * 0.9f).WithAlpha(1f), EmissionIntensity = 4f };
        Props.Solid(runtime, "Post L", MeshShapes.Box(new Vector3(0.35f, 3.2f, 0.6f)), frame, new Vector3(-1.1f, 1.6f, 0f), parent: door.Transform);
        Props.Solid(runtime, "Post R", MeshShapes.Box(new Vector3(0.35f, 3.2f, 0.6f)), frame, new Vector3(1.1f, 1.6f, 0f), parent: door.Transform);
        // As wide as the posts' outer edges: 2 × (1.1 + 0.175) = 2.55.
        Props.Solid(runtime, "Lintel", MeshShapes.Box(new Vector3(2.55f, 0.35f, 0.6f)), frame, new Vector3(0f, 3.35f, 0f), parent: door.Transform);
        // 1.85 is the gap between the posts, 2 × (1.1 - 0.175). The strip hangs just below the
        // lintel and stands slightly proud of its front.
        Props.Solid(runtime, "Glow", MeshShapes.Box(new Vector3(1.85f, 0.08f, 0.1f)), strip, new Vector3(0f, 3.12f, -0.33f), parent: door.Transform).CastShadows = false;
        Props.Solid(runtime, "Opening", MeshShapes.Quad(1.85f, 3.15f), new Material((glow * 0.25f).WithAlpha(1f)) { EmissionColor = (glow * 0.22f).WithAlpha(1f) },
            new Vector3(0f, 1.58f, 0.25f), parent: door.Transform).CastShadows = false;
        // The lamp gets no parent, so its place is worked out in world space from the doorway's
        // position, 1.2 into the hall.
        Props.Lamp(runtime, "Light", LightKind.Point, at + new Vector3(0f, 1.8f, -1.2f), Vector3.Zero, glow, 2.2f, 6f);
    }
}
