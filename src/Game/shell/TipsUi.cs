using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.shell;

/// <summary>
/// One tip of the tips panel: shows its text (and an award's icon) for a while on real time, so tips
/// also run while the game is frozen, fades out and goes back to the object pool.
/// </summary>
public sealed class TipsUi : Behaviour
{
    /// <summary>Seconds of the fade at the end of a tip's time.</summary>
    public const float FadeSeconds = 0.3f;

    public Label? text;
    public Image? icon;

    /// <summary>The pool key the tip goes back to ("UI/Tips").</summary>
    public string poolKey = "";

    private readonly List<(Graphic Graphic, Color Color)> _graphics = [];
    private double _endsAt = double.PositiveInfinity;

    /// <summary>Real seconds left before the tip goes.</summary>
    public float SecondsLeft => (float)Math.Max(0.0, _endsAt - Clock.UnscaledTime);

    protected override void OnCreated()
    {
        foreach (Graphic g in SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true)) _graphics.Add((g, g.Color));
    }

    public void Show(string message, float seconds)
    {
        if (text is not null) text.Text = message ?? "";
        Begin(seconds);
    }

    public void ShowAward(int awardId, int number, float seconds)
    {
        Sprite? picture = Runtime.Resources.Load<Sprite>(GameManager.IconFolder + awardId);
        if (icon is not null)
        {
            icon.Sprite = picture;
            // Without a picture the icon is a plain coloured square.
            SetBaseColor(icon, picture is null ? WidgetBuilder.Accent : Color.White);
        }
        Show($"获得奖励 {awardId} ×{number}", seconds);
    }

    private void Begin(float seconds)
    {
        _endsAt = Clock.UnscaledTime + (float.IsFinite(seconds) ? Math.Max(seconds, 0f) : 0f);
        SetAlpha(1f);
    }

    protected override void OnFrame()
    {
        float left = SecondsLeft;
        if (left > 0f)
        {
            SetAlpha(Math.Min(1f, left / FadeSeconds));
            return;
        }
        _endsAt = double.PositiveInfinity;
        if (poolKey.Length > 0) ObjPool.instance.Recycle(poolKey, SceneObject);
        else SceneObject.Destroy();
    }

    private void SetBaseColor(Graphic graphic, Color color)
    {
        for (int i = 0; i < _graphics.Count; i++)
            if (_graphics[i].Graphic == graphic) _graphics[i] = (graphic, color);
        graphic.Color = color;
    }

    private void SetAlpha(float alpha)
    {
        foreach ((Graphic g, Color c) in _graphics) g.Color = c with { A = c.A * alpha };
    }
}
