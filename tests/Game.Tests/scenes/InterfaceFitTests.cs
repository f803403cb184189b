/*
 * Loads each screen at several window sizes and reports every visible widget that reaches past the
 * window's edge. `Screens` supplies the combinations; the test opens the pause panel or menu where
 * there is one, waits for the layout to settle, then compares each graphic's screen bounds with
 * the window.
 */
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Engine.UI.Text;
using Game.scenes;

namespace Game.Tests.scenes;

/// <summary>The game's screens, panels, menus and the widget sample stay inside the window from 4:3 to 21:9.</summary>
public class InterfaceFitTests
{
    /// <summary>
    /// Four sizes with five entries each make 20 cases. The start scene comes twice, since without
    /// a stored privacy consent it starts in a different state.
    /// </summary>
    public static TheoryData<string, bool, int, int> Screens()
    {
        var data = new TheoryData<string, bool, int, int>();
        foreach ((int w, int h) in new[] { (800, 600), (1024, 768), (1280, 720), (2560, 1080) })
        {
            data.Add(StartScene.Name, false, w, h);
            data.Add(StartScene.Name, true, w, h);
            data.Add(GameScene.Name, true, w, h);
            data.Add(MenusScene.Name, true, w, h);
            data.Add(UiSample.Name, true, w, h);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_visible_widget_lies_inside_the_window(string scene, bool agreed, int width, int height)
    {
        var world = new GameWorld(scene, agreed, (width, height));
        // The game scene shows its pause panel, the menus' room its pause menu.
        if (scene is GameScene.Name or MenusScene.Name) world.Tap(Key.Escape);
        world.RunFor(1f);

        var outside = new List<string>();
        foreach (Graphic graphic in world.Runtime.Scenes.FindComponents<Graphic>())
        {
            if (!graphic.IsActiveAndEnabled || graphic.RectTransform is not { } rect) continue;
            // Fully transparent images and empty texts draw nothing, so their bounds do not
            // matter.
            if (graphic is Image { Color.A: <= 0f } or TextGraphic { Text: "" }) continue;
            // What a clip holds is seen through the clip only.
            RectangleTransform shown = rect.SceneObject.GetComponentInParent<RectClip>()?.Transform as RectangleTransform ?? rect;
            if (!shown.GetScreenBounds(out Vector2 min, out Vector2 max)) continue;
            // One pixel of slack absorbs rounding: at a width of 800, a right edge at 801 still
            // passes.
            if (min.X < -1f || min.Y < -1f || max.X > width + 1f || max.Y > height + 1f)
                outside.Add($"{Path(shown.SceneObject)} at ({min.X:0}, {min.Y:0})-({max.X:0}, {max.Y:0})");
        }
        // Failures are gathered first, so one run names them all. Graphics under the same clip
        // report that clip, and `Distinct` folds them into one entry.
        Assert.True(outside.Count == 0, $"At {width}x{height}, outside the window: {string.Join("; ", outside.Distinct())}");
    }

    /// <summary>
    /// Climbs to the root and joins the names on the way back, giving for example
    /// "Canvas/Panel/Button".
    /// </summary>
    private static string Path(SceneObject o) => o.Transform.Parent is { } parent ? Path(parent.SceneObject) + "/" + o.Name : o.Name;
}
