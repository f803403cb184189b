using Engine.Animation;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.controller;
using Game.items;

namespace Game.content.items;

/// <summary>
/// What the grabber shows: a flickering beam from its emitter to the body it holds, prongs closed and
/// the core bright while holding, and a brief flash of the beam, a kick and sparks at each launch or push.
/// </summary>
public sealed class GrabberEffects : Behaviour
{
    private static readonly int HoldingParameter = NameHash.Of("Holding");
    private static readonly int ShootTrigger = NameHash.Of("Shoot");

    public Transform? emitter;
    public LineRenderer? beam;
    public MeshRenderer? core;
    public ParticleEffect? impact;
    public AnimationController? animator;
    public Color beamColor = new(1f, 0.6f, 0.15f);
    public float flashSeconds = 0.14f;

    private USABLEITEM_FPS_Physics_Grabber? _grabber;
    private Vector3 _flashTo;
    private float _flashLeft;

    protected override void OnEnabled()
    {
        // The held model is made for the active slot, so the grabber it shows is that slot's.
        VelkFPSUsableItemManager? manager = GetComponentInParent<VelkCharacterMainController>()?.velkFPSUsableItemManager;
        _grabber = manager is { } m && m.activeItemNum < m.usableItems.Count ? m.usableItems[m.activeItemNum].script as USABLEITEM_FPS_Physics_Grabber : null;
        if (_grabber is not null) _grabber.Fired += OnFired;
    }

    protected override void OnDisabled()
    {
        if (_grabber is not null) _grabber.Fired -= OnFired;
        _grabber = null;
    }

    private void OnFired(Vector3 point)
    {
        _flashTo = point;
        _flashLeft = flashSeconds;
        animator?.SetTrigger(ShootTrigger);
        if (impact is null) return;
        impact.Transform.Position = point;
        impact.Emit(16);
    }

    protected override void OnLateFrame()
    {
        RigidBody? held = _grabber?.pickedUpObject;
        bool holding = Component.Exists(held);
        animator?.SetBool(HoldingParameter, holding);
        if (core is not null) core.OwnMaterial.EmissionColor = beamColor * (holding ? 2.2f : 0.7f);
        if (beam is null || emitter is null) return;

        _flashLeft -= Clock.DeltaTime;
        bool flashing = _flashLeft > 0f;
        beam.Enabled = holding || flashing;
        if (!beam.Enabled) return;
        Vector3 to = holding ? held!.Transform.Position : _flashTo;
        // A living beam: its width trembles from frame to frame.
        float tremble = 0.75f + 0.25f * MathF.Sin(Clock.FrameCount * 1.7f);
        beam.StartWidth = (flashing ? 0.05f : 0.025f) * tremble;
        beam.EndWidth = (flashing ? 0.09f : 0.05f) * tremble;
        beam.SetPosition(0, emitter.Position);
        beam.SetPosition(1, Vector3.Lerp(emitter.Position, to, 0.5f) + new Vector3(0f, 0.02f * tremble, 0f));
        beam.SetPosition(2, to);
    }
}
