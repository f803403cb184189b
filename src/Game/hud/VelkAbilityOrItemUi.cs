using Engine.Mathematics;
using Engine.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace Game.hud;

/// <summary>
/// The base of the HUD's widgets (the interaction circle, the stamina bar, the popups): shows, hides and
/// fades every image and text under it. The elements are looked up at each call, hidden children
/// included, so a widget built or rebuilt at run time needs no registering; each element gets its own
/// tween of its alpha and keeps its red, green and blue.
/// </summary>
public class VelkAbilityOrItemUi : Behaviour
{
    private readonly List<Graphic> _elements = [];

    /// <summary>Enables every element at full alpha.</summary>
    public void showUi()
    {
        foreach (Graphic g in Elements())
        {
            g.Enabled = true;
            g.Color = g.Color with { A = 1f };
        }
    }

    /// <summary>Disables every element; its colour is left as it is.</summary>
    public void hideUi()
    {
        foreach (Graphic g in Elements()) g.Enabled = false;
    }

    /// <summary>Enables every element and fades it in from transparent over <paramref name="time"/> seconds of game time.</summary>
    public void fadeInUi(float time) => FadeIn(time, realTime: false);

    /// <summary>Fades every element out from opaque over <paramref name="time"/> seconds of game time, then disables it; a disabled element stays hidden.</summary>
    public void fadeOutUi(float time)
    {
        foreach (Graphic g in Elements())
        {
            Graphic element = g;
            Runtime.Tweens.To(() => 1f, a => element.Color = element.Color with { A = a }, 0f, time, element, element.SceneObject)
                .SetEase(Ease.InOutSine)
                .OnComplete(() => element.Enabled = false);
        }
    }

    /// <summary>As <see cref="fadeInUi"/>, on real time, so it plays while the game is frozen.</summary>
    public void fadeInUiIgnoreTimescale(float time) => FadeIn(time, realTime: true);

    /// <summary>
    /// Enables every element and fades it from its current alpha to transparent over <paramref name="time"/>
    /// seconds of real time, evenly, in the colour it had when the fade began; then disables it.
    /// </summary>
    public void fadeOutUiIgnoreTimescale(float time)
    {
        foreach (Graphic g in Elements())
        {
            Graphic element = g;
            element.Enabled = true;
            Color start = element.Color;
            Runtime.Tweens.To(() => start.A, a => element.Color = start with { A = a }, 0f, time, element, element.SceneObject)
                .SetRealTime()
                .OnComplete(() => element.Enabled = false);
        }
    }

    /// <summary>Disables the given component (for event lists wired to a widget).</summary>
    public void disableComponent(Component? component)
    {
        if (Component.Exists(component)) component!.Enabled = false;
    }

    private void FadeIn(float time, bool realTime)
    {
        foreach (Graphic g in Elements())
        {
            Graphic element = g;
            element.Enabled = true;
            Runtime.Tweens.To(() => 0f, a => element.Color = element.Color with { A = a }, 1f, time, element, element.SceneObject)
                .SetEase(Ease.InOutSine)
                .SetRealTime(realTime);
        }
    }

    /// <summary>The images and texts on this object and below it, inactive children included.</summary>
    private List<Graphic> Elements()
    {
        _elements.Clear();
        SceneObject.GetComponentsInChildren(_elements, includeInactive: true);
        return _elements;
    }
}
