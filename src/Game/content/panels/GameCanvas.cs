using Engine.Core;
using Engine.UI;
using Game.channel;
using Game.shell;

namespace Game.content.panels;

/// <summary>
/// The game scene's canvas with its panels: settings, death, victory, hints (bought through <see cref="AdLook"/>) and errors, and the
/// controls that open the settings by key and hand the player over to a panel (or a full native ad) while it is up; beside it
/// the canvases of the native ad views.
/// </summary>
public static class GameCanvas
{
    public const string Name = "GameCanvas";

    /// <summary>Above the character's touch controls (10) and HUD (20), below anything the native side shows.</summary>
    public const int SortOrder = 30;

    public static Canvas Build(Runtime runtime)
    {
        Canvas canvas = PanelLook.Canvas(runtime, Name, SortOrder);
        TipsPanel tips = TipsPanelLayout.Build(canvas.Transform);
        SetPanel settings = SetPanelLayout.Build(canvas.Transform);
        FinishPanel finish = FinishPanelLayout.Build(canvas.Transform);
        VictorPanel victory = VictorPanelLayout.Build(canvas.Transform);
        ErrorPanelLayout.Build(canvas.Transform);
        // The native ads the channel sends are drawn on canvases of their own, over this one.
        ADCanvasInfo nativeAd = ads.NativeAdLayout.Build(runtime);
        ads.IconAdLayout.Build(runtime);
        canvas.SceneObject.AddComponent<PanelControls>(c =>
        {
            c.setPanel = settings;
            c.modalPanels = [settings.setPanel!, finish.SceneObject, victory.SceneObject, nativeAd.NativeAd!];
        });
        canvas.SceneObject.AddComponent<AdLook>(a => a.tipsPanel = tips);
        return canvas;
    }
}
