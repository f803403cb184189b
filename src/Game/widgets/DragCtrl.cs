using Engine.Scenes;
using Engine.UI;

namespace Game.widgets;

/// <summary>
/// Lets an icon be dragged: it leaves its slot for <see cref="IconList"/> (drawn over the slots), follows
/// the pointer, lets the pointer through to what lies under it meanwhile, shows its child "Select", and
/// snaps back to its slot when let go. Canvases are drawn over the screen, so pointer points need no camera.
/// </summary>
public sealed class DragCtrl : Behaviour, IDragReceiver, IHitFilter
{
    public const string SelectChild = "Select";

    /// <summary>The slot the icon came from.</summary>
    public Transform? nowparent;

    public bool isRaycastLocationValid = true;

    /// <summary>Where the icon goes while dragged; the canvas when not set.</summary>
    public RectangleTransform? IconList;

    public bool IsRaycastLocationValid(Vector2 screenPoint) => isRaycastLocationValid;

    public void OnDragBegun(PointerEvent e)
    {
        Transform.SetAsLastSibling();
        nowparent = Transform.Parent;
        isRaycastLocationValid = false;
        Transform.SetParent(DragArea(), keepWorldPose: true);
        Transform.Find(SelectChild)?.SceneObject.SetActive(true);
        Follow(e.Position);
    }

    public void OnDragged(PointerEvent e) => Follow(e.Position);

    public void OnDragEnded(PointerEvent e)
    {
        if (nowparent is not null && SceneObject.Exists(nowparent.SceneObject))
        {
            Transform.SetParent(nowparent, keepWorldPose: true);
            Transform.Position = nowparent.Position;
        }
        isRaycastLocationValid = true;
    }

    private void Follow(Vector2 screenPoint)
    {
        if (Transform.Parent is RectangleTransform area && area.ScreenToLocal(screenPoint, out Vector2 local))
            Transform.LocalPosition = new Vector3(local, 0f);
    }

    private RectangleTransform? DragArea() => IconList ?? GetComponentInParent<Canvas>()?.Root;
}
