/*
 * Builds a hidden two-button confirmation and quits the application only through Yes. Build wires
 * "noBtn" to No and "yesBtn" to Yes, and forwards cancel from both buttons; OnCancelled ends in
 * No, which merely closes the dialog. Both handlers act only while the dialog is showing.
 */
using Engine.Platform;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Widgets;

namespace Desktop.Channel;

/// <summary>The exit confirmation: "退出" quits the program (saving first), "取消" closes the dialog.</summary>
public sealed class QuitDialog : StandInOverlay
{
    public static QuitDialog Build(Transform canvas)
    {
        RectangleTransform root = StandInLook.Layer(canvas, "QuitDialog", StandInLook.Shade);
        RectangleTransform card = StandInLook.CardAt(root, new Vector2(560f, 280f));
        StandInLook.Label(card, "Title", "退出游戏", 34f, new Vector2(0f, 90f), new Vector2(500f, 50f), StandInLook.Text);
        StandInLook.Label(card, "Text", "确定要退出游戏吗？进度会自动保存。", 24f, new Vector2(0f, 20f), new Vector2(500f, 70f),
            StandInLook.Muted);
        Button no = StandInLook.Button(card, "noBtn", "取消", new Vector2(-120f, -80f), new Vector2(200f, 58f), primary: false);
        Button yes = StandInLook.Button(card, "yesBtn", "退出", new Vector2(120f, -80f), new Vector2(200f, 58f), primary: true);
        // The two buttons link only to each other, sideways, so directional navigation stays
        // within the dialog.
        no.Navigation = Engine.UI.Navigation.Explicit(null, null, null, yes);
        yes.Navigation = Engine.UI.Navigation.Explicit(null, null, no, null);

        // The default is the button that keeps the game running, so confirming without moving
        // first does not quit.
        QuitDialog dialog = root.SceneObject.AddComponent<QuitDialog>(d => d.DefaultButton = no);
        no.Clicked.Add(dialog.No);
        yes.Clicked.Add(dialog.Yes);
        dialog.ForwardCancel(no);
        dialog.ForwardCancel(yes);
        root.SceneObject.SetActive(false);
        return dialog;
    }

    public void Show() => Open();

    public void Yes()
    {
        // A repeated click after the dialog has closed must not ask the application to quit again.
        if (!IsShowing) return;
        Close();
        Log.Info("The player confirmed quitting.");
        Runtime.Application.Quit();
    }

    public void No()
    {
        if (IsShowing) Close();
    }

    public override void OnCancelled() => No();
}
