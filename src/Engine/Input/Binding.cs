namespace Engine.Input;

/// <summary>
/// What an action reads: one control by path, or a composite of several. A binding never changes
/// once made, so clones of an action share them.
/// </summary>
public sealed class Binding
{
    private readonly Control[] _parts;

    private Binding(BindingKind kind, string path, Control[] parts, string[] partPaths, Vector2 scale)
    {
        Kind = kind;
        Path = path;
        _parts = parts;
        PartPaths = partPaths;
        Scale = scale;
    }

    public BindingKind Kind { get; }

    /// <summary>The control's path, or "2DVector" / "1DAxis" for a composite.</summary>
    public string Path { get; }

    /// <summary>The paths of a composite's parts (up, down, left, right / negative, positive); empty for one control.</summary>
    public IReadOnlyList<string> PartPaths { get; }

    /// <summary>How many controls the binding reads: 1 for a single control, 4 or 2 for a composite.</summary>
    public int PartCount => _parts.Length;

    /// <summary>The path of one control the binding reads: part 0 of a single control, or a composite's part in <see cref="PartPaths"/> order.</summary>
    public string GetPath(int part) => (uint)part < (uint)_parts.Length ? _parts[part].Path : "";

    /// <summary>Multiplies the value read, per axis (a negative y inverts it).</summary>
    public Vector2 Scale { get; }

    /// <summary>Whether this binding follows a pointer position.</summary>
    internal bool IsPosition => Kind == BindingKind.Control && _parts[0].IsPosition;

    internal bool IsMotion => Kind == BindingKind.Control && _parts[0].IsMotion;

    internal bool Is2D => Kind == BindingKind.Vector2D || (Kind == BindingKind.Control && _parts[0].Is2D);

    internal long PositionStamp(InputService input) => _parts[0].Stamp(input);

    /// <summary>The controls the binding reads, composite parts in their order.</summary>
    internal ReadOnlySpan<Control> Parts => _parts;

    internal static Binding ForControl(Control control, Vector2 scale) =>
        new(BindingKind.Control, control.Path, [control], [], scale);

    internal static Binding ForVector2D(Control up, Control down, Control left, Control right, Vector2 scale) =>
        new(BindingKind.Vector2D, "2DVector", [up, down, left, right], [up.Path, down.Path, left.Path, right.Path], scale);

    internal static Binding ForAxis(Control negative, Control positive, Vector2 scale) =>
        new(BindingKind.Axis, "1DAxis", [negative, positive], [negative.Path, positive.Path], scale);

    /// <summary>The same binding with <paramref name="control"/> in place of part <paramref name="part"/>.</summary>
    internal Binding WithPart(int part, Control control)
    {
        Control[] parts = (Control[])_parts.Clone();
        parts[part] = control;
        string[] paths = Kind == BindingKind.Control ? [] : [.. parts.Select(p => p.Path)];
        return new Binding(Kind, Kind == BindingKind.Control ? control.Path : Path, parts, paths, Scale);
    }

    /// <summary>The binding's value now (1D values in x), with buttons pressed after <paramref name="since"/> held down.</summary>
    internal Vector2 Read(InputService input, long since)
    {
        Vector2 v;
        switch (Kind)
        {
            case BindingKind.Vector2D:
                v = new Vector2(Level(3, input, since) - Level(2, input, since), Level(0, input, since) - Level(1, input, since));
                // Two keys at once go diagonally at full speed, not faster.
                if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
                break;
            case BindingKind.Axis:
                v = new Vector2(Level(1, input, since) - Level(0, input, since), 0f);
                break;
            default:
                v = _parts[0].Read(input, since);
                break;
        }
        return v * Scale;
    }

    private float Level(int part, InputService input, long since)
    {
        Control c = _parts[part];
        Vector2 v = c.Read(input, since);
        return c.Is2D ? v.Length() : v.X;
    }

    public override string ToString() => Kind == BindingKind.Control ? Path : $"{Path}({string.Join(", ", PartPaths)})";
}
