namespace Engine.Navigation;

/// <summary>
/// Turns level geometry into a <see cref="WalkableGrid"/>: solid spans per column from the shapes,
/// walkable cells on span tops with room above, links to neighbours within a step, erosion by the
/// walker's radius, then rectangles of cells for the search.
/// </summary>
internal sealed partial class GridBaker
{
    /// <summary>Spans closer than this count as touching.</summary>
    private const float Touch = 1e-4f;

    private readonly BakeSettings _settings;
    private readonly float _cell;
    private readonly float _minX;
    private readonly float _minZ;
    private readonly int _width;
    private readonly int _depth;
    private readonly float _cosSlope;
    private readonly float _flagMerge;

    // Solid spans of each column: a linked list sorted from the bottom up, never overlapping.
    private readonly int[] _first;
    private float[] _spanMin = new float[4096];
    private float[] _spanMax = new float[4096];
    private float[] _spanSurface = new float[4096];
    private bool[] _spanWalk = new bool[4096];
    private bool[] _spanExact = new bool[4096];
    private int[] _spanNext = new int[4096];
    private int _spanCount;
    private int _freeSpan = -1;

    private GridBaker(BakeSettings settings, float minX, float minZ, int width, int depth)
    {
        _settings = settings;
        _cell = settings.CellSize;
        _minX = minX;
        _minZ = minZ;
        _width = width;
        _depth = depth;
        _cosSlope = MathF.Cos(settings.MaxSlope * Mathematics.Angles.DegToRad) - 1e-6f;
        // Two tops this close are one top: a box's edge and its lid, a mat on a floor.
        _flagMerge = MathF.Max(0.02f, _cell * 0.1f);
        _first = new int[width * depth];
        Array.Fill(_first, -1);
    }

    /// <summary>Bakes <paramref name="input"/>; every value or size it had to change is added to <paramref name="problems"/>.</summary>
    public static WalkableGrid Bake(BakeInput input, BakeSettings settings, List<string> problems)
    {
        settings = settings.Sanitised(problems);
        float cell = settings.CellSize;
        if (!Bounds(input, out Vector3 min, out Vector3 max))
            return Empty(settings);

        // One spare column on each side, so every walkable cell has neighbours to test.
        float minX = MathF.Floor(min.X / cell) * cell - cell;
        float minZ = MathF.Floor(min.Z / cell) * cell - cell;
        long width = (long)MathF.Ceiling((max.X - minX) / cell) + 1;
        long depth = (long)MathF.Ceiling((max.Z - minZ) / cell) + 1;
        if (width * depth > BakeSettings.MaxColumns)
        {
            problems.Add($"The level is {max.X - min.X:0.#} m by {max.Z - min.Z:0.#} m, too large for cells of {cell} m " +
                $"({width * depth} columns, at most {BakeSettings.MaxColumns}); nothing was baked.");
            return Empty(settings);
        }

        var baker = new GridBaker(settings, minX, minZ, (int)width, (int)depth);
        foreach (BakeInput.Box box in input.Boxes) baker.RasterizeBox(box);
        List<Vector3> corners = input.Corners;
        for (int t = 0; t < input.TriangleSurfaces.Count; t++)
            baker.RasterizeTriangle(corners[t * 3], corners[t * 3 + 1], corners[t * 3 + 2], input.TriangleSurfaces[t]);
        return baker.Build();
    }

    private static WalkableGrid Empty(BakeSettings settings) =>
        new(settings, 0f, 0f, 0, 0, [0], [], [], [], [], [], [0], []);

    private static bool Bounds(BakeInput input, out Vector3 min, out Vector3 max)
    {
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        foreach (BakeInput.Box b in input.Boxes)
        {
            Vector3 reach = Vector3.Abs(b.AxisX) + Vector3.Abs(b.AxisY) + Vector3.Abs(b.AxisZ);
            min = Vector3.Min(min, b.Center - reach);
            max = Vector3.Max(max, b.Center + reach);
        }
        foreach (Vector3 p in input.Corners)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return min.X <= max.X;
    }

    /// <summary>Adds a solid span to a column, merging it with the spans it overlaps or touches.</summary>
    private void AddSpan(int column, float min, float max, float surface, bool walk, bool exact)
    {
        int previous = -1;
        int current = _first[column];
        while (current >= 0)
        {
            if (_spanMin[current] > max + Touch) break;
            if (_spanMax[current] < min - Touch)
            {
                previous = current;
                current = _spanNext[current];
                continue;
            }

            float otherMax = _spanMax[current];
            if (MathF.Abs(otherMax - max) <= _flagMerge)
            {
                bool otherWalk = _spanWalk[current], otherExact = _spanExact[current];
                float otherSurface = _spanSurface[current];
                // The walkable top wins; between two, the exact height; between equals, the higher.
                bool takeOther = otherWalk && (!walk || (otherExact && !exact) || (otherExact == exact && otherSurface > surface));
                if (takeOther)
                {
                    surface = otherSurface;
                    exact = otherExact;
                }
                walk |= otherWalk;
                max = MathF.Max(max, otherMax);
            }
            else if (otherMax > max)
            {
                max = otherMax;
                surface = _spanSurface[current];
                walk = _spanWalk[current];
                exact = _spanExact[current];
            }
            min = MathF.Min(min, _spanMin[current]);

            int next = _spanNext[current];
            FreeSpan(current);
            if (previous < 0) _first[column] = next;
            else _spanNext[previous] = next;
            current = next;
        }

        int span = NewSpan();
        _spanMin[span] = min;
        _spanMax[span] = max;
        _spanSurface[span] = surface;
        _spanWalk[span] = walk;
        _spanExact[span] = exact;
        _spanNext[span] = current;
        if (previous < 0) _first[column] = span;
        else _spanNext[previous] = span;
    }

    private int NewSpan()
    {
        if (_freeSpan >= 0)
        {
            int reused = _freeSpan;
            _freeSpan = _spanNext[reused];
            return reused;
        }
        if (_spanCount == _spanMin.Length)
        {
            int size = _spanCount * 2;
            Array.Resize(ref _spanMin, size);
            Array.Resize(ref _spanMax, size);
            Array.Resize(ref _spanSurface, size);
            Array.Resize(ref _spanWalk, size);
            Array.Resize(ref _spanExact, size);
            Array.Resize(ref _spanNext, size);
        }
        return _spanCount++;
    }

    private void FreeSpan(int span)
    {
        _spanNext[span] = _freeSpan;
        _freeSpan = span;
    }
}
