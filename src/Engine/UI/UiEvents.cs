using Engine.Scenes;
using Engine.UI.Feed;

namespace Engine.UI;

/// <summary>
/// The event system: once a frame, after input, it finds the top-most raycast target under each pointer
/// and sends hover, press, release, click (with a click count), drag and scroll events to the receivers
/// above it; it keeps the selected object and moves the selection between selectables by keyboard or
/// gamepad navigation, with submit and cancel going to the selected object. Times are real time.
/// </summary>
public sealed partial class UiEvents
{
    private readonly UserInterface _ui;
    private readonly List<PointerTrack> _tracks = [];
    private SceneObject? _selected;
    private bool _selecting;
    private MoveDirection _heldDirection;
    private float _repeatIn;

    internal UiEvents(UserInterface ui) => _ui = ui;

    /// <summary>This frame's input.</summary>
    public UiInput Input { get; } = new();

    /// <summary>Fills <see cref="Input"/> at the start of every frame; null leaves it to whoever sets it.</summary>
    public IUiInputFeed? Feed { get; set; }

    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds within which a further click on the same receiver counts up.</summary>
    public float MultiClickTime { get; set; } = 0.3f;

    /// <summary>Seconds a navigation direction is held before it repeats, and between repeats.</summary>
    public float RepeatDelay { get; set; } = 0.5f;

    public float RepeatInterval { get; set; } = 0.1f;

    /// <summary>Above how far a navigation axis counts as pushed.</summary>
    public float MoveDeadZone { get; set; } = 0.5f;

    /// <summary>Selected when navigation starts with nothing selected.</summary>
    public SceneObject? FirstSelected { get; set; }

    /// <summary>The selected object (null when none, or when it was destroyed).</summary>
    public SceneObject? Selected => SceneObject.Exists(_selected) ? _selected : null;

    /// <summary>Selects an object (null clears the selection); its and the old one's selection receivers are told.</summary>
    public void SetSelected(SceneObject? selected)
    {
        if (!SceneObject.Exists(selected)) selected = null;
        if (ReferenceEquals(selected, Selected)) return;
        if (_selecting)
        {
            _ui.Runtime.Log.Warning($"Selecting \"{selected?.Name}\" while a selection change is under way was ignored.");
            return;
        }
        _selecting = true;
        try
        {
            SceneObject? old = Selected;
            _selected = selected;
            if (old is not null) DeliverAll<ISelectionReceiver>(old, Kind.Deselect, null);
            if (selected is not null) DeliverAll<ISelectionReceiver>(selected, Kind.Select, null);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>Whether a pointer is over a raycast target of the user interface.</summary>
    public bool IsPointerOverUi(int pointerId = UiPointer.MouseId) => Track(pointerId, create: false)?.Event.HitGraphic is not null;

    /// <summary>The object of the graphic under a pointer, or null.</summary>
    public SceneObject? HoveredObject(int pointerId = UiPointer.MouseId) => Track(pointerId, create: false)?.Event.HitObject;

    /// <summary>The event object of a pointer the system has seen, or null.</summary>
    public PointerEvent? Pointer(int pointerId = UiPointer.MouseId) => Track(pointerId, create: false)?.Event;

    internal void Process()
    {
        Feed?.Fill(Input);
        double now = _ui.Runtime.Clock.UnscaledTime;
        ReadOnlySpan<UiPointer> pointers = Input.Pointers;
        for (int i = 0; i < pointers.Length; i++) ProcessPointer(pointers[i], now);
        ProcessScroll();
        ProcessNavigation(_ui.Runtime.Clock.UnscaledDeltaTime);
        Input.EndFrame();
    }

    /// <summary>A new scene: everything the pointers and the selection pointed at is gone.</summary>
    internal void Forget()
    {
        foreach (PointerTrack track in _tracks) track.Reset();
        _selected = null;
        _heldDirection = MoveDirection.None;
    }

    /// <summary>Whether every hit filter on the object and its ancestors lets the point through.</summary>
    internal static bool Accepts(SceneObject o, Vector2 point)
    {
        for (Transform? t = o.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not IHitFilter filter || !components[i].IsActiveAndEnabled) continue;
                try
                {
                    if (!filter.IsRaycastLocationValid(point)) return false;
                }
                catch (Exception ex)
                {
                    o.Runtime.Lifecycle.Report(components[i], nameof(IHitFilter.IsRaycastLocationValid), ex);
                }
            }
        }
        return true;
    }

    private PointerTrack? Track(int id, bool create)
    {
        foreach (PointerTrack track in _tracks)
            if (track.Id == id) return track;
        if (!create) return null;
        var created = new PointerTrack(id);
        _tracks.Add(created);
        return created;
    }

    /// <summary>The first running component of kind T on the object or above it.</summary>
    internal static Component? FindUp<T>(SceneObject? start) where T : class
    {
        for (Transform? t = start?.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return components[i];
        }
        return null;
    }

    private static bool IsAtOrAbove(SceneObject? start, SceneObject target)
    {
        for (Transform? t = start?.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == target) return true;
        return false;
    }
}
