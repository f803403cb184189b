using BenchmarkDotNet.Attributes;
using Bench.Character;
using Engine.Physics;
using Engine.Scenes;
using Game.controller;
using Game.interactables;
using Game.scenes;

namespace Bench.Mechanisms;

/// <summary>
/// One frame of the mechanisms hall with everything that moves on its own moving: the player riding the
/// platform across the pit, a crate carried along the balcony's treadmill, the gliding target circling,
/// the turret turning home and taunting, the sliding door opening and closing every 1.5 s, and the
/// drawbridge's chains following its deck.
/// </summary>
[MemoryDiagnoser]
public class MechanismFrameBenchmarks
{
    private Runtime _runtime = null!;
    private SciFiDoor _door = null!;
    private RigidBody _crate = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        (_runtime, _) = PlayedScene.Load(MechanismsScene.Name);
        _door = _runtime.Scenes.FindComponent<SciFiDoor>()!;
        _crate = ItemsScene.Crate(_runtime, "Belt Crate", 2f, 0.5f, BeltStart);
        // Warm: half a minute, long enough for the turret's first taunts and the platform's round trips.
        for (int i = 0; i < 1800; i++) Frame();
        Board();
        for (int i = 0; i < 600; i++) Frame();
        if (VelkCharacterMainController.Instance!.Transform.Parent?.GetComponent<MovingPlatformAttach>() is null)
            throw new InvalidOperationException("The player is not riding the platform.");
        PlayedScene.ThrowOnErrors(_runtime, MechanismsScene.Name);
    }

    private static readonly Vector3 BeltStart = MechanismsScene.TreadmillCentre + new Vector3(-2f, 0.45f, 0f);

    /// <summary>The crate back at the belt's start before each iteration (the belt carries it off its end in five seconds, an iteration is four).</summary>
    [IterationSetup]
    public void PutBack()
    {
        _crate.Position = BeltStart;
        _crate.Velocity = Vector3.Zero;
        Board();
    }

    /// <summary>Onto the middle of the platform's deck, wherever it is, if the player is not riding it already.</summary>
    private void Board()
    {
        Transform player = VelkCharacterMainController.Instance!.Transform;
        if (player.Parent?.GetComponent<MovingPlatformAttach>() is not null) return;
        Transform deck = _runtime.Scenes.FindComponent<MovingPlatformMove>()!.platform!.Transform;
        player.Position = deck.Position + new Vector3(0f, 0.05f, 0f);
        for (int i = 0; i < 3; i++) Frame();
    }

    [Benchmark(Description = "mechanisms hall frame: riding the platform, a crate on the treadmill, targets gliding, turret idling, sliding door cycling")]
    [InvocationCount(240)]
    public void Frame()
    {
        if (++_frame % 90 == 0) _door.ToggleOpened();
        _runtime.Step(1f / 60f);
    }
}
