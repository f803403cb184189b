using System.Collections;
using Engine.Core;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI.Feed;

namespace Engine.UI;

/// <summary>
/// A widget the player can point at, press and select with the keyboard or a gamepad: it keeps its state
/// (normal, highlighted, pressed, selected, disabled) and hands it to its <see cref="Look"/>, which
/// draws it. The base of buttons, toggles, sliders and drop-down lists; a subclass that overrides a
/// hook or an event method calls the base one.
/// </summary>
public class Selectable : Behaviour, IPointerHoverReceiver, IPointerPressReceiver, ISelectionReceiver, INavigationReceiver
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;
    private bool _selected;
    private bool _flashing;
    private Graphic? _targetGraphic;

    /// <summary>Whether the player can use it; a disabled one shows <see cref="SelectableState.Disabled"/> and ignores events.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (value == _interactable) return;
            _interactable = value;
            if (!value && IsSelected) Runtime.UI.Events.SetSelected(null);
            UpdateState(instant: false);
        }
    }

    /// <summary>The graphic the look tints; by default the first graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic = value;
            UpdateState(instant: true);
        }
    }

    public ISelectableLook? Look { get; set; } = new ColorTint();

    public Navigation Navigation { get; set; } = Navigation.Automatic;

    public SelectableState State { get; private set; }

    public bool IsHovered => _hovered;

    /// <summary>Whether a pointer holds it down.</summary>
    public bool IsPressed => _pressed;

    public bool IsSelected => _selected;

    /// <summary>Makes this the selected object, if it can be used.</summary>
    public void Select()
    {
        if (_interactable && IsActiveAndEnabled) Runtime.UI.Events.SetSelected(SceneObject);
    }

    /// <summary>The selectable navigation reaches from here in a direction, or null.</summary>
    public Selectable? FindSelectable(MoveDirection direction)
    {
        Navigation nav = Navigation;
        switch (nav.Mode)
        {
            case NavigationMode.None:
                return null;
            case NavigationMode.Explicit:
                Selectable? named = direction switch
                {
                    MoveDirection.Up => nav.Up,
                    MoveDirection.Down => nav.Down,
                    MoveDirection.Left => nav.Left,
                    MoveDirection.Right => nav.Right,
                    _ => null,
                };
                return named is { Interactable: true, IsActiveAndEnabled: true } ? named : null;
            case NavigationMode.Horizontal when direction is MoveDirection.Up or MoveDirection.Down:
            case NavigationMode.Vertical when direction is MoveDirection.Left or MoveDirection.Right:
                return null;
        }
        return FindNearest(direction);
    }

    private Selectable? FindNearest(MoveDirection direction)
    {
        Vector2 way = direction switch
        {
            MoveDirection.Left => new Vector2(-1f, 0f),
            MoveDirection.Right => new Vector2(1f, 0f),
            MoveDirection.Up => new Vector2(0f, 1f),
            MoveDirection.Down => new Vector2(0f, -1f),
            _ => Vector2.Zero,
        };
        if (way == Vector2.Zero) return null;
        // Measure from the edge facing the way moved, so a wide neighbour beside us is not skipped.
        Vector2 origin = CenterOf(this) + way * HalfExtent(this, way);
        Selectable? best = null;
        float bestScore = float.NegativeInfinity;
        IReadOnlyList<Selectable> all = Runtime.UI.Selectables;
        for (int i = 0; i < all.Count; i++)
        {
            Selectable other = all[i];
            if (other == this || !other.Interactable || !other.IsActiveAndEnabled || other.Navigation.Mode == NavigationMode.None) continue;
            Vector2 offset = CenterOf(other) - origin;
            float along = Vector2.Dot(offset, way);
            if (along <= 0f) continue;
            float score = along / offset.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = other;
            }
        }
        return best;
    }

    private static Vector2 CenterOf(Selectable s)
    {
        if (s.Transform is RectangleTransform rect)
        {
            Vector3 c = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
            return new Vector2(c.X, c.Y);
        }
        return new Vector2(s.Transform.Position.X, s.Transform.Position.Y);
    }

    private static float HalfExtent(Selectable s, Vector2 way)
    {
        if (s.Transform is not RectangleTransform rect) return 0f;
        Vector3 scale = rect.LossyScale;
        return MathF.Abs(way.X) * rect.Width * 0.5f * scale.X + MathF.Abs(way.Y) * rect.Height * 0.5f * scale.Y;
    }

    public virtual void OnPointerEntered(PointerEvent e)
    {
        _hovered = true;
        UpdateState(instant: false);
    }

    public virtual void OnPointerExited(PointerEvent e)
    {
        _hovered = false;
        UpdateState(instant: false);
    }

    public virtual void OnPointerPressed(PointerEvent e)
    {
        if (!_interactable) return;
        _pressed = true;
        UpdateState(instant: false);
    }

    public virtual void OnPointerReleased(PointerEvent e)
    {
        _pressed = false;
        UpdateState(instant: false);
    }

    public virtual void OnSelected()
    {
        _selected = true;
        UpdateState(instant: false);
    }

    public virtual void OnDeselected()
    {
        _selected = false;
        UpdateState(instant: false);
    }

    public virtual void OnNavigated(MoveDirection direction)
    {
        if (FindSelectable(direction) is { } next) next.Select();
    }

    protected internal override void OnCreated() => _targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnabled()
    {
        Runtime.UI.AddSelectable(this);
        _selected = Runtime.UI.Events.Selected == SceneObject;
        UpdateState(instant: true);
    }

    protected internal override void OnDisabled()
    {
        Runtime.UI.RemoveSelectable(this);
        _hovered = _pressed = _flashing = false;
        UpdateState(instant: true);
    }

    /// <summary>Shows the pressed state for <paramref name="seconds"/> of real time (a submit from the keyboard).</summary>
    protected void FlashPressed(float seconds)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        StartRoutine(Flash(seconds));
    }

    private IEnumerator Flash(float seconds)
    {
        _flashing = true;
        UpdateState(instant: false);
        yield return new WaitRealSeconds(seconds);
        _flashing = false;
        UpdateState(instant: false);
    }

    /// <summary>Works the state out again and hands it to the look.</summary>
    protected void UpdateState(bool instant)
    {
        SelectableState state = !_interactable ? SelectableState.Disabled
            : _flashing || (_pressed && _hovered) ? SelectableState.Pressed
            : _selected ? SelectableState.Selected
            : _hovered ? SelectableState.Highlighted
            : SelectableState.Normal;
        State = state;
        Look?.Show(this, state, instant);
    }
}
