using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Images;
using Game.audio;
using Game.content.characters;

namespace Game.content.hud;

/// <summary>
/// "ScreenWiper": the slab that crosses the screen to hide a teleport, full height and 1800 wide: at rest
/// (1600 to either side of the centre) it is off screens up to about 2:1, and half way it covers screens
/// up to 2.5:1, soft edges included. With its own sound holder playing "ScreenWipe".
/// </summary>
public static class ScreenWiper
{
    public const string TemplateName = "ScreenWiper";

    public static void Register(Runtime runtime) =>
        runtime.Resources.Register(TemplateName, Template.WithTransform<RectangleTransform>(TemplateName, Build));

    private static void Build(SceneObject root)
    {
        var rect = (RectangleTransform)root.Transform;
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
        rect.Size = new Vector2(1800f, 40f);
        rect.AnchoredPosition = Vector2.Zero;
        Sprite slab = HudPictures.WiperSlab();
        root.AddComponent<Image>(i =>
        {
            i.Sprite = slab;
            i.Color = Color.White;
            i.RaycastTarget = false;
        });
        root.AddComponent<AudioManager>(a => a.sounds = [CharacterSoundLists.Flat(root.Runtime, "ScreenWipe", 0.8f)]);
    }
}
