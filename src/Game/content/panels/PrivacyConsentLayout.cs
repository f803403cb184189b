/*
 * Builds the consent window in code and returns the PrivaPlane component placed on its root.
 * Reading and refusing go straight to ClientIdeSystem as commands, while agreeing is bound to the
 * component's OnClick by name, so the component has to be added before that binding. The start
 * menu layout later takes the returned plane, shows its object from the privacy button and looks
 * for SelectOnShow on it, so both components must stay on the root.
 */
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.channel;
using Game.shell;

namespace Game.content.panels;

/// <summary>The consent panel over the start menu: read the policy, agree, or leave. It starts shown; the scene decides.</summary>
public static class PrivacyConsentLayout
{
    public const string Text =
        "欢迎来到《饥饿的房间》！开始游戏前，请先阅读《隐私政策》。本游戏只在这台电脑上保存你的设置和进度，" +
        "不收集、不上传任何个人信息。点击“同意”即表示你已阅读并同意。";

    public static PrivaPlane Build(Transform canvas)
    {
        RectangleTransform root = PanelLook.Modal(canvas, "PrivaPlane");
        RectangleTransform window = PanelLook.Window(root, "Panel", new Vector2(760f, 430f));
        PanelLook.Title(window, "用户协议与隐私政策", 160f, 700f);
        PanelLook.Body(window, "Text", Text, new Vector2(0f, 30f), new Vector2(660f, 180f), TextAlignment.MiddleLeft);
        // Three buttons 200 wide, set 230 apart, leave gaps of 30 and span 660 in all, the same
        // width as the text above them.
        var size = new Vector2(200f, 58f);
        Button read = PanelLook.Button(window, "readBtn", "阅读隐私政策", new Vector2(-230f, -140f), size);
        Button refuse = PanelLook.Button(window, "refuseBtn", "不同意", new Vector2(0f, -140f), size);
        Button agree = PanelLook.Button(window, "agreeBtn", "同意", new Vector2(230f, -140f), size, primary: true);
        read.Clicked.Add(() => ClientIdeSystem.Control(ClientIde.Yscl));
        refuse.Clicked.Add(() => ClientIdeSystem.Control(ClientIde.Quit));

        PrivaPlane plane = root.SceneObject.AddComponent<PrivaPlane>();
        PanelLook.Bind(agree, plane, nameof(PrivaPlane.OnClick));
        // Agree comes first for keys and gamepads, as it is the way on.
        agree.Navigation = Navigation.Explicit(null, null, refuse, null);
        // The third argument is the neighbour on the left and the fourth the one on the right,
        // matching x positions of -230, 0 and 230.
        refuse.Navigation = Navigation.Explicit(null, null, read, agree);
        read.Navigation = Navigation.Explicit(null, null, null, refuse);
        root.SceneObject.AddComponent<SelectOnShow>(s => s.first = agree);
        return plane;
    }
}
