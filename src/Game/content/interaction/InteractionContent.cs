using Engine.Core;

namespace Game.content.interaction;

/// <summary>The templates of using, grabbing, health, checkpoints and pickups.</summary>
public static class InteractionContent
{
    public static void Register(Runtime runtime)
    {
        InteractCircle.Register(runtime);
        CheckpointMarker.Register(runtime);
        Crates.Register(runtime);
        Hazards.Register(runtime);
        AbilityPickupStand.Register(runtime);
    }
}
