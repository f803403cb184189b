using Engine.Animation;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interactables;

namespace Game.content.interactables;

/// <summary>
/// What the turret shows of its state: the visor is calm blue while idle, yellow while it taunts, red
/// while it has the player in sight and dark once dying; the alert sign is up while it attacks; and a
/// hit flashes the whole hull white-hot for a moment.
/// </summary>
public sealed class TurretLook : Behaviour
{
    public static readonly Color Calm = new(0.3f, 0.85f, 1f);
    public static readonly Color Angry = new(1f, 0.12f, 0.08f);
    public static readonly Color Mocking = new(1f, 0.8f, 0.15f);
    public static readonly Color Flash = new(1f, 0.85f, 0.75f);

    public MeshRenderer? visor;
    public SceneObject? alertSign;
    public float flashSeconds = 0.25f;

    private AnimationController? _animator;
    private Material? _eye;
    private Color _eyeShown;
    private readonly List<Material> _hull = [];
    private bool _wasDamaged;
    private float _flashLeft;

    protected override void OnFirstFrame()
    {
        _animator = GetComponent<AnimationController>();
        _eye = visor?.Material;
        if (Transform.ChildCount == 0) return;
        foreach (MeshRenderer part in Transform.GetChild(0).SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (part == visor || (alertSign is not null && part.Transform.IsChildOf(alertSign.Transform))) continue;
            if (part.Material is { } m && !_hull.Contains(m)) _hull.Add(m);
        }
    }

    protected override void OnLateFrame()
    {
        if (_animator is null) return;
        bool dying = _animator.GetBool(FPSTurret.DieId);
        bool spotted = _animator.GetBool(FPSTurret.PlayerSpottedId) && !dying;
        bool taunting = _animator.GetBool(FPSTurret.Taunt1Id) || _animator.GetBool(FPSTurret.Taunt2Id);
        ShowEye(dying ? Color.Black : spotted ? Angry : taunting ? Mocking : Calm);
        if (alertSign is not null && alertSign.ActiveSelf != spotted) alertSign.SetActive(spotted);

        bool damaged = _animator.GetBool(FPSTurret.DamagedId);
        if (damaged && !_wasDamaged) _flashLeft = flashSeconds;
        _wasDamaged = damaged;
        if (_flashLeft <= 0f) return;
        _flashLeft = MathF.Max(0f, _flashLeft - Clock.DeltaTime);
        Color glow = Flash * (2f * _flashLeft / flashSeconds);
        foreach (Material m in _hull) m.EmissionColor = glow;
    }

    private void ShowEye(Color c)
    {
        if (_eye is null || c == _eyeShown) return;
        _eyeShown = c;
        _eye.Color = c;
        _eye.EmissionColor = c * 2f;
    }
}
