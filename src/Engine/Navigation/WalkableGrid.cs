namespace Engine.Navigation;

/// <summary>
/// Baked walkable data: a grid of square columns over the level's ground plan, each holding the walkable
/// cells stacked in it (one per floor that has room for the walker), with their ground heights and their
/// links to the four neighbouring columns. Cells are grouped into rectangular areas for path search.
/// Made by <see cref="NavigationSystem.Bake(BakeInput, BakeSettings)"/>; read-only afterwards.
/// </summary>
public sealed partial class WalkableGrid
{
    /// <summary>Link directions of a cell; <see cref="Opposite"/> turns one around.</summary>
    public const int PlusX = 0, PlusZ = 1, MinusX = 2, MinusZ = 3;

    internal static readonly int[] StepX = [1, 0, -1, 0];
    internal static readonly int[] StepZ = [0, 1, 0, -1];

    internal readonly int[] ColumnStart;
    internal readonly int[] NodeColumn;
    internal readonly float[] NodeY;
    internal readonly int[] Links;
    internal readonly int[] NodeArea;
    internal readonly AreaRect[] Areas;
    internal readonly int[] AreaLinkStart;
    internal readonly AreaLink[] AreaLinks;

    internal WalkableGrid(BakeSettings settings, float minX, float minZ, int width, int depth,
        int[] columnStart, int[] nodeColumn, float[] nodeY, int[] links, int[] nodeArea,
        AreaRect[] areas, int[] areaLinkStart, AreaLink[] areaLinks)
    {
        Settings = settings;
        CellSize = settings.CellSize;
        MinX = minX;
        MinZ = minZ;
        Width = width;
        Depth = depth;
        ColumnStart = columnStart;
        NodeColumn = nodeColumn;
        NodeY = nodeY;
        Links = links;
        NodeArea = nodeArea;
        Areas = areas;
        AreaLinkStart = areaLinkStart;
        AreaLinks = areaLinks;
    }

    public BakeSettings Settings { get; }

    /// <summary>The side of a cell, metres.</summary>
    public float CellSize { get; }

    /// <summary>The world X of the grid's left edge.</summary>
    public float MinX { get; }

    /// <summary>The world Z of the grid's near edge.</summary>
    public float MinZ { get; }

    /// <summary>Columns along X.</summary>
    public int Width { get; }

    /// <summary>Columns along Z.</summary>
    public int Depth { get; }

    /// <summary>Walkable cells in all columns.</summary>
    public int NodeCount => NodeY.Length;

    /// <summary>Rectangular search areas.</summary>
    public int AreaCount => Areas.Length;

    public static int Opposite(int direction) => (direction + 2) & 3;

    /// <summary>The column (x along X, z along Z) of a cell.</summary>
    public void GetCell(int node, out int x, out int z)
    {
        int column = NodeColumn[node];
        z = column / Width;
        x = column - z * Width;
    }

    /// <summary>The ground height of a cell at its centre.</summary>
    public float HeightOf(int node) => NodeY[node];

    /// <summary>The search area a cell belongs to.</summary>
    public int AreaOf(int node) => NodeArea[node];

    /// <summary>The neighbouring cell a walker reaches from <paramref name="node"/> in <paramref name="direction"/>, or -1.</summary>
    public int Neighbour(int node, int direction) => Links[node * 4 + direction];

    /// <summary>The world centre of a cell, on the ground.</summary>
    public Vector3 CenterOf(int node)
    {
        GetCell(node, out int x, out int z);
        return new Vector3(MinX + (x + 0.5f) * CellSize, NodeY[node], MinZ + (z + 0.5f) * CellSize);
    }

    public AreaRect GetArea(int area) => Areas[area];

    /// <summary>The ways out of an area into its neighbours.</summary>
    public ReadOnlySpan<AreaLink> LinksOf(int area) =>
        AreaLinks.AsSpan(AreaLinkStart[area], AreaLinkStart[area + 1] - AreaLinkStart[area]);

    /// <summary>The cells of one column, lowest first.</summary>
    internal int FirstNode(int column) => ColumnStart[column];

    internal int EndNode(int column) => ColumnStart[column + 1];

    internal int ColumnAt(float x, float z)
    {
        int cx = (int)MathF.Floor((x - MinX) / CellSize);
        int cz = (int)MathF.Floor((z - MinZ) / CellSize);
        if (cx < 0 || cz < 0 || cx >= Width || cz >= Depth) return -1;
        return cz * Width + cx;
    }
}
