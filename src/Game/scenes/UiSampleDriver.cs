/*
 * Connects widgets built elsewhere, in its first frame, and then drives two fills on each frame.
 * User actions end in Show, which writes the status line, or in ShowVolume, which writes the
 * percentage. Any field left null is skipped.
 */
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.scenes;

/// <summary>Wires the sample's widgets together and animates its fills.</summary>
public sealed class UiSampleDriver : Behaviour
{
    public Label? Status;
    public Button[] Buttons = [];
    public Slider? Volume;
    public Label? VolumeText;
    public Toggle? Invert;
    public DropDown? Quality;
    public ScrollView? List;
    public Image? Ring;
    public Image? Bar;

    protected override void OnFirstFrame()
    {
        foreach (Button button in Buttons)
        {
            // Reads the caption once, at wiring time; a button without a labelled child reports
            // its object name instead.
            string text = button.SceneObject.Transform.Find("Text")?.SceneObject.GetComponent<Label>()?.Text ?? button.Name;
            button.Clicked.Add(() => Show("点击了 " + text));
        }
        Volume?.ValueChanged.Add(ShowVolume);
        Invert?.ValueChanged.Add(on => Show(on ? "反转 Y 轴：开 (on)" : "反转 Y 轴：关 (off)"));
        Quality?.ValueChanged.Add(i => Show("画质 " + Quality.Options[i].Text));
        List?.PositionChanged.Add(p => Show($"列表位置 {p.Y:0.00}"));
        // Listeners hear of changes, so the starting value has to be shown by hand.
        if (Volume is not null) ShowVolume(Volume.Value);
        if (Buttons.Length > 0) Runtime.UI.Events.FirstSelected = Buttons[0].SceneObject;
        Show("用鼠标、键盘或手柄试试 · Try the mouse, keys or a gamepad");
    }

    protected override void OnFrame()
    {
        float t = (float)Clock.UnscaledTime;
        // Fills in four seconds, then restarts from empty.
        if (Ring is not null) Ring.FillAmount = t * 0.25f % 1f;
        // Moves the sine from -1..1 into the fill range 0..1.
        if (Bar is not null) Bar.FillAmount = 0.5f + 0.5f * MathF.Sin(t);
    }

    private void ShowVolume(float value)
    {
        if (VolumeText is not null) VolumeText.Text = $"音量 Volume {MathF.Round(value * 100f)}%";
    }

    private void Show(string text)
    {
        if (Status is not null) Status.Text = text;
    }
}
