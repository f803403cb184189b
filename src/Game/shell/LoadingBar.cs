using Engine.Scenes;
using Engine.UI.Images;
using Engine.UI.Text;

namespace Game.shell;

/// <summary>
/// The loading scene's bar: the wait before the load and the load itself fill it, the wait up to
/// <see cref="waitShare"/> of the bar, the load the rest, with the percentage beside it.
/// </summary>
public sealed class LoadingBar : Behaviour
{
    public LoadingManager? manager;
    public Image? fill;
    public Label? percent;
    public float waitSeconds = 1f;
    public float waitShare = 0.8f;

    private float _waited;
    private int _shown = -1;

    protected override void OnFrame()
    {
        _waited += Clock.DeltaTime;
        float progress = MathF.Min(_waited / waitSeconds, 1f) * waitShare + (manager?.load?.Progress ?? 0f) * (1f - waitShare);
        if (fill is not null) fill.FillAmount = progress;
        int whole = (int)(progress * 100f);
        if (percent is null || whole == _shown) return;
        _shown = whole;
        percent.Text = whole + "%";
    }
}
