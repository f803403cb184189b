using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.interaction;

/// <summary>
/// Makes an object glow softly while the player could use it: the interact and grab abilities call
/// <see cref="KeepLit"/> every frame they aim at it, and it goes dark a frame after they stop, so a
/// hand-over from one object to the next never leaves the first one lit. The abilities add one to an
/// object that has none; an object may carry its own to choose the colour or switch it off.
/// </summary>
public sealed class InteractHighlight : Behaviour
{
    /// <summary>Added to the emission of every renderer on the object and below it, breathing between half and full.</summary>
    public Color glow = new(0.5f, 0.38f, 0.12f);

    /// <summary>Breaths a second.</summary>
    public float pulseRate = 1.2f;

    private readonly List<MeshRenderer> _renderers = [];

    // Per renderer: its emission without the glow, and what was last written, so a change someone
    // else makes meanwhile (a switch lighting its indicator) is kept, not overwritten.
    private readonly List<(Color Own, Color Written)> _emission = [];
    private long _litFrame = -10;
    private bool _lit;

    /// <summary>Whether the object glows now.</summary>
    public bool IsLit => _lit;

    /// <summary>The highlight of <paramref name="target"/>'s object, made when it has none.</summary>
    public static InteractHighlight For(Component target) =>
        target.GetComponent<InteractHighlight>() ?? target.SceneObject.AddComponent<InteractHighlight>();

    /// <summary>Keeps the object lit through this frame and the next.</summary>
    public void KeepLit() => _litFrame = Clock.FrameCount;

    protected override void OnLateFrame()
    {
        bool wanted = Clock.FrameCount - _litFrame <= 1;
        if (wanted && !_lit) Light();
        else if (!wanted && _lit) Darken();
        if (!_lit) return;
        float breath = 0.75f + 0.25f * MathF.Sin((float)(Clock.UnscaledTime * pulseRate * Math.Tau % Math.Tau));
        for (int i = 0; i < _renderers.Count; i++)
        {
            if (!Exists(_renderers[i])) continue;
            Color own = OwnEmission(i);
            var glowing = new Color(own.R + glow.R * breath, own.G + glow.G * breath, own.B + glow.B * breath, own.A);
            _renderers[i].OwnMaterial.EmissionColor = glowing;
            _emission[i] = (own, glowing);
        }
    }

    protected override void OnDisabled()
    {
        if (_lit) Darken();
    }

    private void Light()
    {
        _lit = true;
        _renderers.Clear();
        _emission.Clear();
        SceneObject.GetComponentsInChildren(_renderers);
        foreach (MeshRenderer r in _renderers)
        {
            Color own = r.Material?.EmissionColor ?? Color.Black;
            _emission.Add((own, own));
        }
    }

    private void Darken()
    {
        _lit = false;
        for (int i = 0; i < _renderers.Count; i++)
            if (Exists(_renderers[i])) _renderers[i].OwnMaterial.EmissionColor = OwnEmission(i);
        _renderers.Clear();
        _emission.Clear();
    }

    /// <summary>The renderer's emission without the glow: a value written by someone else since is its own now.</summary>
    private Color OwnEmission(int i)
    {
        Color now = _renderers[i].Material?.EmissionColor ?? Color.Black;
        return now == _emission[i].Written ? _emission[i].Own : now;
    }
}
