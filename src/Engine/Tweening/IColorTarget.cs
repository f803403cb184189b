using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>Something with a colour that a tween can change (images, texts, materials).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
