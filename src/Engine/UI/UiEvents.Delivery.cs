/*
 * Carries each interface event from the pointer, selection and navigation code to the components
 * that receive it. DeliverAll walks one object's components and hands those that implement the
 * receiver interface to Deliver, which turns the Kind into the matching call. Nothing climbs the
 * hierarchy here: callers pick the object first, often with FindUp. Exceptions end in Deliver, so
 * one failing receiver does not keep the event from the next.
 */
using Engine.Scenes;
using Engine.UI.Feed;

namespace Engine.UI;

public sealed partial class UiEvents
{
    /// <summary>
    /// The values double as indexes into KindNames, so a new kind needs its name at the same
    /// position there and a case in Deliver.
    /// </summary>
    private enum Kind
    {
        Enter,
        Exit,
        Press,
        Release,
        Click,
        DragBegin,
        Drag,
        DragEnd,
        Scroll,
        Select,
        Deselect,
        Navigate,
        Submit,
        Cancel,
    }

    /// <summary>
    /// Read only when a receiver throws, to name the failing method: Kind.Drag is 6 and finds
    /// OnDragged. The nameof entries follow renames, but not a reordering of Kind.
    /// </summary>
    private static readonly string[] KindNames =
    [
        nameof(IPointerHoverReceiver.OnPointerEntered), nameof(IPointerHoverReceiver.OnPointerExited),
        nameof(IPointerPressReceiver.OnPointerPressed), nameof(IPointerPressReceiver.OnPointerReleased),
        nameof(IPointerClickReceiver.OnPointerClicked),
        nameof(IDragReceiver.OnDragBegun), nameof(IDragReceiver.OnDragged), nameof(IDragReceiver.OnDragEnded),
        nameof(IScrollReceiver.OnScrolled),
        nameof(ISelectionReceiver.OnSelected), nameof(ISelectionReceiver.OnDeselected),
        nameof(INavigationReceiver.OnNavigated), nameof(ISubmitReceiver.OnSubmitted), nameof(ICancelReceiver.OnCancelled),
    ];

    /// <summary>Sends an event to every running receiver of kind T on one object.</summary>
    private void DeliverAll<T>(SceneObject o, Kind kind, PointerEvent? e, MoveDirection direction = MoveDirection.None) where T : class
    {
        IReadOnlyList<Component> components = o.Components;
        // The count and the running state are read afresh at each step, so a component that an
        // earlier receiver disabled is skipped.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) Deliver(components[i], kind, e, direction);
    }

    /// <summary>Sends one event; what a receiver throws is logged and the frame goes on.</summary>
    private void Deliver(Component c, Kind kind, PointerEvent? e, MoveDirection direction = MoveDirection.None)
    {
        try
        {
            // The casts hold only if the caller's T matches the kind. The event may be null from
            // Select onwards, where no case uses it.
            switch (kind)
            {
                case Kind.Enter: ((IPointerHoverReceiver)c).OnPointerEntered(e!); break;
                case Kind.Exit: ((IPointerHoverReceiver)c).OnPointerExited(e!); break;
                case Kind.Press: ((IPointerPressReceiver)c).OnPointerPressed(e!); break;
                case Kind.Release: ((IPointerPressReceiver)c).OnPointerReleased(e!); break;
                case Kind.Click: ((IPointerClickReceiver)c).OnPointerClicked(e!); break;
                case Kind.DragBegin: ((IDragReceiver)c).OnDragBegun(e!); break;
                case Kind.Drag: ((IDragReceiver)c).OnDragged(e!); break;
                case Kind.DragEnd: ((IDragReceiver)c).OnDragEnded(e!); break;
                case Kind.Scroll: ((IScrollReceiver)c).OnScrolled(e!); break;
                case Kind.Select: ((ISelectionReceiver)c).OnSelected(); break;
                case Kind.Deselect: ((ISelectionReceiver)c).OnDeselected(); break;
                case Kind.Navigate: ((INavigationReceiver)c).OnNavigated(direction); break;
                case Kind.Submit: ((ISubmitReceiver)c).OnSubmitted(); break;
                case Kind.Cancel: ((ICancelReceiver)c).OnCancelled(); break;
            }
        }
        catch (Exception ex)
        {
            _ui.Runtime.Lifecycle.Report(c, KindNames[(int)kind], ex);
        }
    }
}
