using Engine.Scenes;
using Engine.UI;

namespace Game.shell;

/// <summary>Stacks the active children of its rectangle from the top down, the newest last, so tips never overlap.</summary>
public sealed class TipsColumn : Behaviour
{
    public float spacing = 8f;

    protected override void OnLateFrame()
    {
        float y = 0f;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i) is not RectangleTransform child || !child.SceneObject.ActiveSelf) continue;
            child.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
            child.Pivot = new Vector2(0.5f, 1f);
            child.AnchoredPosition = new Vector2(0f, -y);
            y += child.Height + spacing;
        }
    }
}
