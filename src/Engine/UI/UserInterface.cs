using Engine.Core;
using Engine.Platform;
using Engine.Scenes;
using Engine.UI.Feed;
using Engine.UI.Fonts;

namespace Engine.UI;

/// <summary>
/// The user interface of a runtime: its canvases in draw order, the font sizes text is laid out with,
/// the event system, and the list of quads the host draws. At the start of each frame (after input) it
/// lays the canvases out for the screen, finds what the pointers are over and sends the events; the
/// host calls <see cref="BuildDrawList"/> when it draws.
/// </summary>
public sealed partial class UserInterface : RuntimeSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Selectable> _selectables = [];
    private readonly List<Graphic> _tinting = [];
    private IFontMetrics _font = FixedFontMetrics.Instance;
    private ITextTranslator? _translator;
    private float _interfaceScale = 1f;
    private bool _canvasOrderDirty;
    private long _enabledCount;

    internal UserInterface(Runtime runtime) : base(runtime) => Events = new UiEvents(this);

    public override int Order => SystemOrder.UserInterface;

    /// <summary>The event system: pointers, selection, navigation.</summary>
    public UiEvents Events { get; }

    /// <summary>This frame's pointer, scroll and navigation input (see <see cref="UiEvents.Input"/>).</summary>
    public UiInput Input => Events.Input;

    /// <summary>The sizes of the font text is laid out with; the host sets those of the font it draws.</summary>
    public IFontMetrics Font
    {
        get => _font;
        set
        {
            if (value is null || ReferenceEquals(value, _font)) return;
            _font = value;
            FontVersion++;
        }
    }

    /// <summary>Changes whenever <see cref="Font"/> does; texts lay themselves out again.</summary>
    public int FontVersion { get; private set; }

    /// <summary>Rewrites every text as it is laid out (a language); null shows texts as written.</summary>
    public ITextTranslator? Translator
    {
        get => _translator;
        set
        {
            if (ReferenceEquals(value, _translator)) return;
            _translator = value;
            TranslationVersion++;
        }
    }

    /// <summary>Changes whenever <see cref="Translator"/> does or <see cref="Retranslate"/> is called; texts are translated again.</summary>
    public int TranslationVersion { get; private set; }

    /// <summary>Has every text translated again, for a translator whose answers changed (another language).</summary>
    public void Retranslate() => TranslationVersion++;

    /// <summary>
    /// The player's interface scale, on top of each canvas's fit to the screen: 1.5 draws everything half
    /// as large again (see <see cref="Canvas.FollowsInterfaceScale"/> and <see cref="Canvas.ContentSize"/>).
    /// Kept within <see cref="LeastInterfaceScale"/> to <see cref="MostInterfaceScale"/>.
    /// </summary>
    public float InterfaceScale
    {
        get => _interfaceScale;
        set
        {
            if (!float.IsFinite(value)) return;
            _interfaceScale = Math.Clamp(value, LeastInterfaceScale, MostInterfaceScale);
            int width = Runtime.Application.Screen.Width, height = Runtime.Application.Screen.Height;
            for (int i = 0; i < _canvases.Count; i++) _canvases[i].Fit(width, height);
        }
    }

    public const float LeastInterfaceScale = 0.25f, MostInterfaceScale = 4f;

    /// <summary>The enabled canvases in draw order (lowest sort order first).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>The selectables that are running, in the order they started.</summary>
    public IReadOnlyList<Selectable> Selectables => _selectables;

    protected internal override void OnFrameBegin()
    {
        Build(draw: false);
        Events.Process();
    }

    protected internal override void OnFrameUpdated()
    {
        float delta = Runtime.Clock.UnscaledDeltaTime;
        for (int i = _tinting.Count - 1; i >= 0; i--)
        {
            Graphic g = _tinting[i];
            if (g.IsDestroyed || !g.AdvanceTint(delta)) _tinting.RemoveAt(i);
        }
    }

    protected internal override void OnSceneChanged(Scene previous, Scene current) => Events.Forget();

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.EnabledOrder = ++_enabledCount;
        _canvases.Add(canvas);
        _canvasOrderDirty = true;
        canvas.Fit(Runtime.Application.Screen.Width, Runtime.Application.Screen.Height);
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    internal void CanvasOrderChanged() => _canvasOrderDirty = true;

    internal void AddSelectable(Selectable selectable)
    {
        if (!_selectables.Contains(selectable)) _selectables.Add(selectable);
    }

    internal void RemoveSelectable(Selectable selectable) => _selectables.Remove(selectable);

    internal void TintStarted(Graphic graphic)
    {
        if (!_tinting.Contains(graphic)) _tinting.Add(graphic);
    }

    private void SortCanvases()
    {
        if (!_canvasOrderDirty) return;
        _canvasOrderDirty = false;
        // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
        for (int i = 1; i < _canvases.Count; i++)
        {
            Canvas c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, _canvases[j]))
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.EnabledOrder < b.EnabledOrder);
}
