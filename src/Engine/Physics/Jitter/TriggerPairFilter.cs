using Jitter2.Collision;

namespace Engine.Physics.Jitter;

/// <summary>Keeps triggers out of contact generation: their overlaps come from the world's own queries.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not PlacedShape { IsTrigger: true } && proxyB is not PlacedShape { IsTrigger: true };
}
