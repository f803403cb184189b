using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.materials;
using Game.monsters;
using static Game.scenes.level.LevelLayout;

namespace Game.scenes.level;

/// <summary>
/// The lift at room 1's far end: a 4 × 4 m shaft from y 0 down to y −10, its platform (the <see cref="Elevator"/>)
/// that sinks over 20 s once the player steps on, and at the foot the sliding wall (<see cref="PhysicsScripts"/>)
/// that opens the way north when the player arrives.
/// </summary>
public static class Lift
{
    public const float ShaftTop = 8f;
    public const float WallHeight = 3f, WallWidth = 3f;

    /// <summary>The sliding wall's middle while it closes the shaft's north side.</summary>
    public static readonly Vector3 WallAt = new(0f, Downstairs + WallHeight * 0.5f, 46f - WallThickness * 0.5f);

    public static Elevator Build(Runtime runtime, Transform parent)
    {
        SceneObject root = runtime.CreateObject("Lift", parent);
        Transform t = root.Transform;
        Material shaft = Materials.Concrete();
        shaft.Color = new Color(0.46f, 0.47f, 0.5f);
        float half = LiftSize * 0.5f, south = LiftCentre.Z - half, north = LiftCentre.Z + half, bottom = Downstairs - 0.5f;

        Box(runtime, "Shaft West", new Vector3(-half - WallThickness, bottom, south), new Vector3(-half, ShaftTop, north), shaft, t);
        Box(runtime, "Shaft East", new Vector3(half, bottom, south), new Vector3(half + WallThickness, ShaftTop, north), shaft, t);
        // The north side: solid above the way out, the sliding wall in it, and slivers either side.
        Box(runtime, "Shaft North", new Vector3(-half - WallThickness, Downstairs + WallHeight, north - WallThickness),
            new Vector3(half + WallThickness, ShaftTop, north), shaft, t);
        Box(runtime, "Shaft North West", new Vector3(-half, bottom, north - WallThickness), new Vector3(-WallWidth * 0.5f, Downstairs + WallHeight, north), shaft, t);
        Box(runtime, "Shaft North East", new Vector3(WallWidth * 0.5f, bottom, north - WallThickness), new Vector3(half, Downstairs + WallHeight, north), shaft, t);
        // The room 1 side is open above the floor; below it the shaft's south wall.
        Box(runtime, "Shaft South", new Vector3(-half - WallThickness, bottom, south - WallThickness), new Vector3(half + WallThickness, -0.5f, south), shaft, t);
        Box(runtime, "Shaft Floor", new Vector3(-half, bottom - 0.5f, south), new Vector3(half, bottom, north), shaft, t);

        SceneObject wall = Box(runtime, "Sliding Wall", WallAt - new Vector3(WallWidth * 0.5f, WallHeight * 0.5f, WallThickness * 0.5f),
            WallAt + new Vector3(WallWidth * 0.5f, WallHeight * 0.5f, WallThickness * 0.5f), Materials.WarningStripes(repeat: 1f), t);
        PhysicsScripts slider = wall.AddComponent<PhysicsScripts>();

        SceneObject deck = runtime.CreateObject("Elevator", t);
        deck.Transform.Position = LiftCentre;
        Material metal = Materials.PaintedMetal(new Color(0.55f, 0.5f, 0.3f));
        var deckSize = new Vector3(LiftSize - 0.1f, 0.3f, LiftSize - 0.1f);
        Props.Solid(runtime, "Deck", MeshShapes.Box(deckSize), metal, new Vector3(0f, -0.15f, 0f), parent: deck.Transform);
        Props.Solid(runtime, "Deck Stripes", MeshShapes.Box(new Vector3(deckSize.X, 0.01f, 0.3f)), Materials.WarningStripes(), new Vector3(0f, 0.005f, -half + 0.25f),
            parent: deck.Transform).CastShadows = false;
        deck.AddComponent<BoxCollider>(b =>
        {
            b.Size = deckSize;
            b.Centre = new Vector3(0f, -0.15f, 0f);
        });
        deck.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(LiftSize - 1.2f, 1f, LiftSize - 1.2f);
            b.Centre = new Vector3(0f, 0.5f, 0f);
        });
        Elevator elevator = deck.AddComponent<Elevator>();
        SoundSource motor = deck.AddComponent<SoundSource>(s =>
        {
            s.Clip = runtime.Resources.Load<SoundClip>(Game.content.sounds.Sounds.Folder + "/LiftMotor");
            s.Loop = true;
            s.Volume = 0.7f;
            s.SpatialBlend = 1f;
            s.MinDistance = 3f;
            s.MaxDistance = 20f;
            s.Output = runtime.Resources.Load<SoundMixer>(Game.audio.AudioManager.MixerName)?.FindGroup("SFX");
        });
        deck.AddComponent<LiftMotorSound>(m => m.motor = motor);

        Volume(runtime, "Lift Arrival", LiftFoot + new Vector3(0f, 1f, 0f), new Vector3(LiftSize - 0.4f, 2f, LiftSize - 0.4f), t)
            .AddComponent<LiftArrival>(a => a.wall = slider);

        Props.Lamp(runtime, "Lift Lamp Top", LightKind.Point, LiftCentre + new Vector3(0f, 4f, 0f), Vector3.Zero, new Color(1f, 0.8f, 0.45f), 2f, 8f);
        Props.Lamp(runtime, "Lift Lamp Bottom", LightKind.Point, LiftFoot + new Vector3(0f, 2.6f, 0f), Vector3.Zero, new Color(1f, 0.6f, 0.3f), 2f, 7f);
        return elevator;
    }
}
