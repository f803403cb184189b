using Engine.Core;
using Engine.Mathematics;
using Engine.Scenes;

namespace Engine.UI;

/// <summary>
/// A screen-covering surface for user-interface objects, drawn over the 3D view. Canvases draw in
/// ascending <see cref="SortOrder"/> (ties in the order they were enabled) and the pointer reaches the
/// top-most first. The canvas's object needs a <see cref="RectangleTransform"/>; its rectangle is the
/// screen in canvas units: world (canvas) positions count from its bottom-left corner, the local
/// positions of its children from its centre. A canvas below another canvas's object is drawn as part
/// of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;
    private CanvasScaling _scaling;
    private Vector2 _referenceResolution = new(1024f, 576f);
    private float _match;
    private bool _keepReferenceInside;
    private float _constantScale = 1f;
    private int _screenWidth = 1;
    private int _screenHeight = 1;
    private bool _followsInterfaceScale = true;
    private Vector2 _contentSize;

    /// <summary>Draw order among canvases: higher draws later, over lower ones.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (value == _sortOrder) return;
            _sortOrder = value;
            if (IsActiveAndEnabled) Runtime.UI.CanvasOrderChanged();
        }
    }

    public CanvasScaling Scaling
    {
        get => _scaling;
        set
        {
            _scaling = value;
            Refit();
        }
    }

    /// <summary>The screen size, in pixels, the layout was made for (<see cref="CanvasScaling.FitReference"/>).</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f) || !Finite.Is(value))
            {
                Log.Warning($"The reference resolution of canvas \"{Name}\" must be positive; {value} was refused.");
                return;
            }
            _referenceResolution = value;
            Refit();
        }
    }

    /// <summary>0 matches the reference width, 1 its height; values between blend the two (logarithmically).</summary>
    public float Match
    {
        get => _match;
        set
        {
            if (!float.IsFinite(value)) return;
            _match = Numbers.Clamp01(value);
            Refit();
        }
    }

    /// <summary>
    /// Under <see cref="CanvasScaling.FitReference"/>, never scales further than shows the whole reference
    /// resolution: the matched side gives way on screens whose shape would cut the other (a layout made
    /// for 16:9 and matched by height keeps its sides on a 4:3 screen).
    /// </summary>
    public bool KeepReferenceInside
    {
        get => _keepReferenceInside;
        set
        {
            _keepReferenceInside = value;
            Refit();
        }
    }

    /// <summary>Pixels per canvas unit under <see cref="CanvasScaling.ConstantSize"/>.</summary>
    public float ConstantScale
    {
        get => _constantScale;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) return;
            _constantScale = value;
            Refit();
        }
    }

    /// <summary>Whether the player's interface scale (<see cref="UserInterface.InterfaceScale"/>) applies on top of the fit.</summary>
    public bool FollowsInterfaceScale
    {
        get => _followsInterfaceScale;
        set
        {
            _followsInterfaceScale = value;
            Refit();
        }
    }

    /// <summary>
    /// The size, in canvas units, the canvas's content needs (a window in its middle); zero for none. An
    /// interface scale above 1 grows the canvas only as far as that size still fits on the screen.
    /// </summary>
    public Vector2 ContentSize
    {
        get => _contentSize;
        set
        {
            if (!Finite.Is(value) || value.X < 0f || value.Y < 0f) return;
            _contentSize = value;
            Refit();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The canvas's size in canvas units (the screen divided by <see cref="ScaleFactor"/>).</summary>
    public Vector2 Size => Root?.Rect.Size ?? Vector2.Zero;

    /// <summary>The canvas's rectangle transform, or null when its object was made without one.</summary>
    public RectangleTransform? Root => Transform as RectangleTransform;

    /// <summary>Whether this canvas lies under another canvas and is drawn as part of it.</summary>
    public bool IsNested { get; private set; }

    /// <summary>Enabled order, for ties of <see cref="SortOrder"/>.</summary>
    internal long EnabledOrder { get; set; }

    /// <summary>A screen point (window pixels, top-left origin) in canvas units (bottom-left origin, +Y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint) =>
        new(screenPoint.X / ScaleFactor, (_screenHeight - screenPoint.Y) / ScaleFactor);

    /// <summary>A canvas point in screen pixels (top-left origin, +Y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) =>
        new(canvasPoint.X * ScaleFactor, _screenHeight - canvasPoint.Y * ScaleFactor);

    protected internal override void OnEnabled()
    {
        if (Root is not { } root)
        {
            Log.Warning($"Canvas \"{Name}\" needs a rectangle transform: make its object with CreateObject<RectangleTransform>.");
            return;
        }
        IsNested = root.Parent?.SceneObject.GetComponentInParent<Canvas>(includeInactive: true) is not null;
        if (IsNested) return;
        root.SetCanvasRoot(true);
        Runtime.UI.AddCanvas(this);
    }

    protected internal override void OnDisabled()
    {
        if (Root is not { } root || IsNested) return;
        Runtime.UI.RemoveCanvas(this);
        root.SetCanvasRoot(false);
    }

    /// <summary>Fits the canvas to a screen of this many pixels.</summary>
    internal void Fit(int screenWidth, int screenHeight)
    {
        _screenWidth = Math.Max(1, screenWidth);
        _screenHeight = Math.Max(1, screenHeight);
        float widthScale = _screenWidth / _referenceResolution.X, heightScale = _screenHeight / _referenceResolution.Y;
        float scale = _scaling switch
        {
            CanvasScaling.FitReference => MathF.Pow(2f, Numbers.Lerp(MathF.Log2(widthScale), MathF.Log2(heightScale), _match)),
            _ => _constantScale,
        };
        if (_scaling == CanvasScaling.FitReference && _keepReferenceInside) scale = MathF.Min(scale, MathF.Min(widthScale, heightScale));
        scale *= InterfaceFactor(scale);
        ScaleFactor = scale;
        Root?.SetCanvasSize(new Vector2(_screenWidth / scale, _screenHeight / scale));
    }

    /// <summary>The player's interface scale, held back when growing would push the content off the screen.</summary>
    private float InterfaceFactor(float fitScale)
    {
        float chosen = _followsInterfaceScale ? Runtime.UI.InterfaceScale : 1f;
        if (chosen <= 1f || !(_contentSize.X > 0f) || !(_contentSize.Y > 0f)) return chosen;
        float room = MathF.Min(_screenWidth / (fitScale * _contentSize.X), _screenHeight / (fitScale * _contentSize.Y));
        return MathF.Min(chosen, MathF.Max(1f, room));
    }

    private void Refit()
    {
        if (IsActiveAndEnabled && !IsNested) Fit(_screenWidth, _screenHeight);
    }
}
