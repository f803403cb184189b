/*
 * Builds the shell of the interaction hall: fog and ambient light, a floor with a pit in it, four
 * walls and the lamps. BuildHall derives positions from the constants at the top, with y 0 as
 * floor level and the hall centred on the origin. Slab and Block make the solid pieces, and the
 * rest of the scene uses Block and the pit's measures too, so changing them also moves the
 * switches and the pit's teleporter.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Game.scenes;

public static partial class InteractionScene
{
    /// <summary>The hall's inside: x and z from minus these to plus these, metres.</summary>
    private const float HalfWidth = 10f, HalfLength = 14f, WallHeight = 4f;

    /// <summary>How deep the floor slabs go below the floor (the pit's walls).</summary>
    private const float SlabDepth = 4.5f;

    /// <summary>
    /// Must stay less than SlabDepth, or the slabs would no longer wall the pit down to its bottom.
    /// </summary>
    public const float PitDepth = 4f;
    /// <summary>
    /// The pit covers x -9 to -4 and z 4 to 10. Its size has y 0 because the depth is held in
    /// PitDepth.
    /// </summary>
    public static readonly Vector3 PitCentre = new(-6.5f, 0f, 7f), PitSize = new(5f, 0f, 6f);

    /// <summary>
    /// Half the switch's 0.12 thickness in from the wall's inner face: centred at 9.94, the switch
    /// spans 9.88 to 10 and sits flush.
    /// </summary>
    private const float SwitchWallX = HalfWidth - 0.06f;

    private static void BuildHall(Runtime runtime)
    {
        RenderSettings look = runtime.Rendering.Settings;
        look.AmbientColor = new Color(0.3f, 0.3f, 0.34f);
        look.Fog = true;
        // By the usual exponential-squared formula, density 0.015 over the hall's 28 m gives
        // exp(-0.42²), about 0.84, so the far wall is only lightly veiled.
        look.FogMode = FogMode.ExponentialSquared;
        look.FogDensity = 0.015f;
        look.FogColor = new Color(0.55f, 0.58f, 0.64f);

        var floor = new Material("HallFloor")
        {
            Texture = Texture.Checker(2, 32, new Color(0.62f, 0.63f, 0.62f), new Color(0.5f, 0.52f, 0.53f)),
            TextureScale = new Vector2(1f, 1f),
        };
        var wall = new Material(new Color(0.72f, 0.7f, 0.66f), "HallWall");
        var pitWall = new Material(new Color(0.3f, 0.28f, 0.32f), "PitWall");

        // The floor is four slabs around the pit, each as deep as the pit, so the pit has walls.
        float pitX0 = PitCentre.X - PitSize.X * 0.5f, pitX1 = PitCentre.X + PitSize.X * 0.5f;
        float pitZ0 = PitCentre.Z - PitSize.Z * 0.5f, pitZ1 = PitCentre.Z + PitSize.Z * 0.5f;
        // South and north run the full width, z -14 to 4 and 10 to 14; west and east fill only the
        // strip beside the pit, so no two slabs overlap.
        Slab(runtime, "Floor South", -HalfWidth, HalfWidth, -HalfLength, pitZ0, floor);
        Slab(runtime, "Floor North", -HalfWidth, HalfWidth, pitZ1, HalfLength, floor);
        Slab(runtime, "Floor West", -HalfWidth, pitX0, pitZ0, pitZ1, floor);
        Slab(runtime, "Floor East", pitX1, HalfWidth, pitZ0, pitZ1, floor);
        // Centred 0.25 below the pit's depth, the 0.5 thick block has its top at -4 and its
        // underside at -4.5, level with the slabs' undersides.
        Block(runtime, "Pit Bottom", new Vector3(PitSize.X, 0.5f, PitSize.Z), pitWall, PitCentre with { Y = -PitDepth - 0.25f });
        var stripe = new Material(new Color(0.95f, 0.75f, 0.1f), "PitEdge") { EmissionColor = new Color(0.25f, 0.18f, 0f) };
        // Each stripe lies outside the pit, shifted by half its 0.15 width, and rises 0.01 above
        // the floor so the two surfaces don't flicker together. It gets no collider here, unlike a
        // Block.
        Props.Solid(runtime, "Pit Edge South", MeshShapes.Box(new Vector3(PitSize.X, 0.01f, 0.15f)), stripe, new Vector3(PitCentre.X, 0.005f, pitZ0 - 0.075f));
        Props.Solid(runtime, "Pit Edge North", MeshShapes.Box(new Vector3(PitSize.X, 0.01f, 0.15f)), stripe, new Vector3(PitCentre.X, 0.005f, pitZ1 + 0.075f));
        Props.Solid(runtime, "Pit Edge East", MeshShapes.Box(new Vector3(0.15f, 0.01f, PitSize.Z)), stripe, new Vector3(pitX1 + 0.075f, 0.005f, PitCentre.Z));
        Props.Lamp(runtime, "Pit Glow", LightKind.Point, PitCentre with { Y = -PitDepth + 0.8f }, Vector3.Zero, new Color(0.65f, 0.35f, 1f), 3f, 7f);

        float h = WallHeight;
        // Walls are 0.4 thick and centred 0.2 outside the hall, which puts their inner faces
        // exactly on its limits. The extra 0.8 of length covers the ends of the east and west
        // walls and closes the corners.
        Block(runtime, "Wall North", new Vector3(2f * HalfWidth + 0.8f, h, 0.4f), wall, new Vector3(0f, h * 0.5f, HalfLength + 0.2f));
        Block(runtime, "Wall South", new Vector3(2f * HalfWidth + 0.8f, h, 0.4f), wall, new Vector3(0f, h * 0.5f, -HalfLength - 0.2f));
        Block(runtime, "Wall East", new Vector3(0.4f, h, 2f * HalfLength), wall, new Vector3(HalfWidth + 0.2f, h * 0.5f, 0f));
        Block(runtime, "Wall West", new Vector3(0.4f, h, 2f * HalfLength), wall, new Vector3(-HalfWidth - 0.2f, h * 0.5f, 0f));

        Props.Lamp(runtime, "Sun", LightKind.Directional, new Vector3(0f, 10f, 0f), new Vector3(55f, -30f, 0f), new Color(1f, 0.95f, 0.88f), 0.8f, 0f,
            sun => sun.Shadows = true);
        Props.Lamp(runtime, "Hall Light", LightKind.Point, new Vector3(-3f, 3.6f, -6f), Vector3.Zero, new Color(1f, 0.92f, 0.8f), 1.6f, 12f);
    }

    /// <summary>A slab of floor from x0 to x1 and z0 to z1, its top at y 0.</summary>
    private static void Slab(Runtime runtime, string name, float x0, float x1, float z0, float z1, Material look)
    {
        var size = new Vector3(x1 - x0, SlabDepth, z1 - z0);
        // Lowering the centre by half the depth puts the top at y 0. The tiling is then set on the
        // slab's own material, since the floor material is shared and the slabs differ in size: 14
        // by 6 m gives 7 by 3 repeats of a two-square texture.
        MeshRenderer slab = Block(runtime, name, size, look, new Vector3((x0 + x1) * 0.5f, -SlabDepth * 0.5f, (z0 + z1) * 0.5f));
        // One checker square a metre, wherever the slab lies.
        slab.OwnMaterial.TextureScale = new Vector2(size.X * 0.5f, size.Z * 0.5f);
    }

    /// <summary>A box that is seen and collided with.</summary>
    private static MeshRenderer Block(Runtime runtime, string name, Vector3 size, Material material, Vector3 position)
    {
        MeshRenderer renderer = Props.Solid(runtime, name, MeshShapes.Box(size), material, position);
        // The collider takes the mesh's size, so what is seen and what is hit agree.
        renderer.SceneObject.AddComponent<BoxCollider>(b => b.Size = size);
        return renderer;
    }
}
