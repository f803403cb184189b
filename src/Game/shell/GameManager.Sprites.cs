using Engine.Rendering;
using Engine.Timing;
using Engine.UI.Drawing;
using Engine.UI.Images;

namespace Game.shell;

// Icons and avatars put on image widgets.
public partial class GameManager
{
    /// <summary>Puts the icon "Icon/" + <paramref name="id"/> on <paramref name="image"/> (nothing when there is no such sprite).</summary>
    public void SpritPropImage(int id, Image image)
    {
        Sprite? icon = LoadIcon<Sprite>(id);
        if (icon is not null && Exists(image)) image.Sprite = icon;
    }

    /// <summary>Puts the sprite at a resource path on <paramref name="image"/>; nothing when the entry is not a sprite.</summary>
    public void SpritPropImageByPath(string path, Image image)
    {
        if (ResourcesLoad.instance.Load<object>(path, true) is Sprite sprite && Exists(image)) image.Sprite = sprite;
    }

    /// <summary>
    /// The same for a picture in the world: the texture at the path becomes the renderer's own texture;
    /// nothing when the entry is not a texture.
    /// </summary>
    public void SpritPropImageByPath(string path, MeshRenderer renderer)
    {
        if (ResourcesLoad.instance.Load<object>(path, true) is Texture texture && Exists(renderer)) renderer.OwnMaterial.Texture = texture;
    }

    /// <summary>Downloads an avatar and shows it on <paramref name="image"/>, the whole picture, if the widget still exists then.</summary>
    public Routine GetHead(string? _url, Image image) =>
        GetHead(_url, bytes =>
        {
            if (Exists(image)) image.Sprite = Sprite.FromEncoded("Head", bytes, KindOf(bytes));
        });

    // The file's first bytes tell a JPEG from a PNG; a download does not say.
    private static string KindOf(byte[] bytes) => bytes.Length > 2 && bytes[0] == 0xFF && bytes[1] == 0xD8 ? ".jpg" : ".png";
}
