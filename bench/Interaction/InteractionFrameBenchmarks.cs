using BenchmarkDotNet.Attributes;
using Bench.Character;
using Game.controller.input;
using Game.controller.movement;
using Game.interaction;
using Game.scenes;

namespace Bench.Interaction;

/// <summary>
/// Frames of the interaction hall: holding the interact key on the hold switch (the ray, the hover,
/// the ring filling, the switch glowing), and turning from side to side with a crate on the spring.
/// </summary>
[MemoryDiagnoser]
public class InteractionFrameBenchmarks
{
    private Runtime _holding = null!, _carrying = null!;
    private StarterAssetsInputs _carrier = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        (_holding, StarterAssetsInputs holder) = Facing(new Vector3(8f, 0.05f, -8f), yaw: 90f, pitch: 3f);
        // A hold that never completes, so every frame is the same: ray, hover, the ring a little fuller.
        _holding.Scenes.Find("Switch")!.GetComponent<ObjectInteraction>()!.timeToInteract = float.MaxValue;
        holder.interact = true;
        for (int i = 0; i < 120; i++) _holding.Step(1f / 60f);
        if (_holding.Scenes.FindComponent<ABILITY_ActivateInteract>()!.previousObject is null)
            throw new InvalidOperationException("The switch is not under the crosshair.");

        (_carrying, _carrier) = Facing(new Vector3(-2.4f, 0.05f, -10.3f), yaw: -73f, pitch: 25f);
        _carrier.interact = true;
        _carrying.Step(1f / 60f);
        _carrier.interact = false;
        for (int i = 0; i < 120; i++) Carry();
        if (_carrying.Scenes.FindComponent<ABILITY_GrabInteract>()!.pickedUpObject is null)
            throw new InvalidOperationException("The crate was not picked up.");
        PlayedScene.ThrowOnErrors(_holding, InteractionScene.Name);
        PlayedScene.ThrowOnErrors(_carrying, InteractionScene.Name);
    }

    private static (Runtime, StarterAssetsInputs) Facing(Vector3 at, float yaw, float pitch)
    {
        (Runtime runtime, StarterAssetsInputs inputs) = PlayedScene.Load(InteractionScene.Name);
        runtime.Step(1f / 60f);
        inputs.GetComponent<Game.controller.VelkCharacterMainController>()!.Transform.Position = at;
        var look = runtime.Scenes.FindComponent<ABILITY_CameraMovement>()!;
        look._vantorTargetYaw = yaw;
        look._vantorTargetPitch = pitch;
        for (int i = 0; i < 3; i++) runtime.Step(1f / 60f);
        return (runtime, inputs);
    }

    [Benchmark(Description = "interaction hall frame: holding E on the hold switch")]
    public void Hold() => _holding.Step(1f / 60f);

    [Benchmark(Description = "interaction hall frame: carrying a crate, turning from side to side")]
    public void Carry()
    {
        // Mouse-style look: degrees a frame, a slow sway of about 30° either way.
        _frame++;
        _carrier.look = new Vector2(MathF.Sin(_frame * 0.05f) * 1.5f, 0f);
        _carrying.Step(1f / 60f);
    }
}
