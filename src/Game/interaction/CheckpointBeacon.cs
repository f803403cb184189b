using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.interaction;

/// <summary>
/// The part of a checkpoint the player sees in play: it glows while the checkpoint above it is the
/// respawn point and dims when another one takes over.
/// </summary>
public sealed class CheckpointBeacon : Behaviour
{
    public CheckpointUpdater? checkpoint;
    public MeshRenderer[] glowing = [];
    public Light? lamp;
    public Color idleColor = new(0.16f, 0.22f, 0.3f);
    public Color reachedColor = new(0.25f, 1f, 0.6f);
    public float idleLampIntensity;
    public float reachedLampIntensity = 1.6f;

    /// <summary>Seconds the glow takes to go from one colour to the other.</summary>
    public float changeTime = 0.4f;

    private float _level = -1f;

    public bool IsLit => checkpoint is not null && checkpoint.IsCurrent;

    protected override void OnCreated() => checkpoint ??= GetComponentInParent<CheckpointUpdater>(includeInactive: true);

    protected override void OnLateFrame()
    {
        float target = IsLit ? 1f : 0f;
        float level = _level < 0f ? target : Numbers.MoveTowards(_level, target, changeTime > 0f ? Clock.DeltaTime / changeTime : 1f);
        if (level == _level) return;
        _level = level;
        Color c = Color.Lerp(idleColor, reachedColor, level);
        foreach (MeshRenderer r in glowing)
            if (Exists(r)) r.OwnMaterial.EmissionColor = c;
        if (lamp is not null)
        {
            lamp.Color = reachedColor;
            lamp.Intensity = Numbers.Lerp(idleLampIntensity, reachedLampIntensity, level);
        }
    }
}
