using Engine.Animation;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interactables;

namespace Game.content.interactables;

/// <summary>The sliding door's lamp strip: red while the door is told to stay shut, green while it is told to open.</summary>
public sealed class StatusLamp : Behaviour
{
    public static readonly Color Shut = new(1f, 0.15f, 0.1f);
    public static readonly Color Open = new(0.2f, 1f, 0.35f);

    public AnimationController? animator;

    private Material? _glow;
    private bool _shown;
    private bool _open;

    protected override void OnFirstFrame() => _glow = GetComponent<MeshRenderer>()?.OwnMaterial;

    protected override void OnLateFrame()
    {
        if (_glow is null || animator is null) return;
        bool open = animator.GetBool(SciFiDoor.Opened);
        if (_shown && open == _open) return;
        _shown = true;
        _open = open;
        Color c = open ? Open : Shut;
        _glow.Color = c;
        _glow.EmissionColor = c * 1.5f;
    }
}
