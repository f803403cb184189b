/*
 * Lays out the loading screen on a given canvas and attaches the LoadingBar that receives the
 * manager, the fill image and the percent label. Build only sets the starting look; the two
 * widgets handed over are the ones meant to change while loading.
 */
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.shell;

namespace Game.content.panels;

/// <summary>The loading screen: the game's name, a line of advice, and a bar that fills while the rooms load.</summary>
public static class LoadingLayout
{
    public const string Advice = "提示：怪物吃饱了就不会再追你，记得捡起地上的球。";

    public static LoadingBar Build(Transform canvas, LoadingManager manager)
    {
        WidgetBuilder.Panel(canvas, "Background", new Color(0.06f, 0.05f, 0.07f));
        Label title = WidgetBuilder.Label(canvas, "Title", "饥饿的房间", 56f, new Vector2(0f, 120f), new Vector2(800f, 80f));
        title.Color = PanelLook.Accent;
        PanelLook.Body(canvas, "Status", "正在进入房间……", new Vector2(0f, 10f), new Vector2(800f, 40f));

        Image track = WidgetBuilder.Image(canvas, "Bar", new Vector2(0f, -60f), new Vector2(640f, 26f), new Color(0.22f, 0.2f, 0.22f));
        track.SceneObject.AddComponent<Outline>(o => o.EffectColor = PanelLook.Accent.WithAlpha(0.4f));
        Image fill = WidgetBuilder.Panel(track.Transform, "Fill", PanelLook.Accent);
        // Horizontal fill makes FillAmount the share of the bar that shows. It starts at 0 to
        // agree with the "0%" label below.
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        Label percent = WidgetBuilder.Label(canvas, "Percent", "0%", 24f, new Vector2(0f, -105f), new Vector2(200f, 36f));
        percent.Color = PanelLook.Quiet;
        // At 880 units wide, the line still fits the 960 units that PanelLook gives as the
        // narrowest canvas.
        Label advice = PanelLook.Body(canvas, "Advice", Advice, new Vector2(0f, -250f), new Vector2(880f, 40f));
        advice.Color = PanelLook.Quiet;

        return canvas.SceneObject.AddComponent<LoadingBar>(b =>
        {
            b.manager = manager;
            b.fill = fill;
            b.percent = percent;
        });
    }
}
