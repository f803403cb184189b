/*
 * Turns the finished solid spans into the walkable grid. Span tops with enough headroom become
 * numbered cells, which are linked to their neighbours, thinned by the walker's radius, renumbered
 * and finally grouped into areas. The order matters: erosion finds edges by their missing links,
 * and grouping must see only the cells that remain. Throughout, the cells of column c are
 * columnStart[c] up to columnStart[c + 1], from the bottom up, and the link of a cell in direction
 * dir is at node * 4 + dir, with -1 for none.
 */
namespace Engine.Navigation;

internal sealed partial class GridBaker
{
    private WalkableGrid Build()
    {
        int columns = _width * _depth;
        float height = _settings.AgentHeight;

        // Walkable cells: walkable span tops with the walker's height free above them.
        var columnStart = new int[columns + 1];
        // Cells are counted first so the arrays can be sized exactly. The filling pass below must
        // apply the same headroom test in the same order, or columnStart would no longer match the
        // cell numbers.
        int count = 0;
        for (int c = 0; c < columns; c++)
        {
            columnStart[c] = count;
            for (int s = _first[c]; s >= 0; s = _spanNext[s])
                if (_spanWalk[s] && Ceiling(s) - _spanSurface[s] >= height) count++;
        }
        columnStart[columns] = count;

        var nodeColumn = new int[count];
        var nodeY = new float[count];
        var nodeCeiling = new float[count];
        int n = 0;
        for (int c = 0; c < columns; c++)
        {
            for (int s = _first[c]; s >= 0; s = _spanNext[s])
            {
                float ceiling = Ceiling(s);
                if (!_spanWalk[s] || ceiling - _spanSurface[s] < height) continue;
                nodeColumn[n] = c;
                nodeY[n] = _spanSurface[s];
                nodeCeiling[n] = ceiling;
                n++;
            }
        }

        int[] links = Link(columnStart, nodeColumn, nodeY, nodeCeiling);
        bool[] keep = Erode(columnStart, links, count);
        Compact(keep, ref columnStart, ref nodeColumn, ref nodeY, ref links);

        // Erosion may have removed cells, so the size comes from the compacted nodeY and not from
        // count. nodeCeiling is not compacted, as only Link needs it.
        int[] nodeArea = new int[nodeY.Length];
        AreaRect[] areas = GroupAreas(columnStart, nodeColumn, links, nodeArea);
        (int[] areaLinkStart, AreaLink[] areaLinks) = LinkAreas(areas, columnStart, nodeY, links, nodeArea);
        return new WalkableGrid(_settings, _minX, _minZ, _width, _depth, columnStart, nodeColumn, nodeY, links,
            nodeArea, areas, areaLinkStart, areaLinks);
    }

    /// <summary>
    /// Spans are sorted from the bottom up, so the next one is the nearest solid overhead; with
    /// none, the headroom is unlimited.
    /// </summary>
    private float Ceiling(int span) => _spanNext[span] >= 0 ? _spanMin[_spanNext[span]] : float.PositiveInfinity;

    /// <summary>Links each cell to the cell of each neighbouring column it can step to with its head clear.</summary>
    private int[] Link(int[] columnStart, int[] nodeColumn, float[] nodeY, float[] nodeCeiling)
    {
        float step = _settings.StepHeight, height = _settings.AgentHeight;
        int count = nodeY.Length;
        var links = new int[count * 4];
        for (int node = 0; node < count; node++)
        {
            int column = nodeColumn[node];
            int z = column / _width, x = column - z * _width;
            for (int dir = 0; dir < 4; dir++)
            {
                int best = -1;
                int nx = x + WalkableGrid.StepX[dir], nz = z + WalkableGrid.StepZ[dir];
                if (nx >= 0 && nz >= 0 && nx < _width && nz < _depth)
                {
                    int other = nz * _width + nx;
                    float bestRise = float.PositiveInfinity;
                    for (int m = columnStart[other]; m < columnStart[other + 1]; m++)
                    {
                        float rise = MathF.Abs(nodeY[m] - nodeY[node]);
                        // The room is the height both cells have free in common, as the walker
                        // stands across the two while stepping. A floor at 0 under a ceiling at 2
                        // and an open one at 0.3 share 1.7, too little for a height of 1.8, though
                        // each cell is high enough alone.
                        float room = MathF.Min(nodeCeiling[m], nodeCeiling[node]) - MathF.Max(nodeY[m], nodeY[node]);
                        if (rise <= step && room >= height && rise < bestRise)
                        {
                            best = m;
                            bestRise = rise;
                        }
                    }
                }
                links[node * 4 + dir] = best;
            }
        }
        // Only two-way links count, so a walker can always go back the way it came.
        for (int node = 0; node < count; node++)
        {
            for (int dir = 0; dir < 4; dir++)
            {
                int m = links[node * 4 + dir];
                if (m >= 0 && links[m * 4 + WalkableGrid.Opposite(dir)] != node) links[node * 4 + dir] = -1;
            }
        }
        return links;
    }

    /// <summary>
    /// Marks the cells at least the walker's radius from any edge (a wall, a drop, the grid's end), with
    /// a chamfer distance in half cells: 2 along an axis, 3 across a diagonal.
    /// </summary>
    private bool[] Erode(int[] columnStart, int[] links, int count)
    {
        var keep = new bool[count];
        // Rounds up to whole cells: 0.5 over cells of 0.2 gives 3. The small subtraction keeps a
        // ratio a hair above a whole number, from float error, from costing an extra cell.
        int radiusCells = (int)MathF.Ceiling(_settings.AgentRadius / _cell - 1e-4f);
        if (radiusCells <= 0)
        {
            Array.Fill(keep, true);
            return keep;
        }

        var distance = new int[count];
        for (int node = 0; node < count; node++)
        {
            bool edge = false;
            for (int dir = 0; dir < 4; dir++) edge |= links[node * 4 + dir] < 0;
            // Half the maximum stands for "not reached yet" and leaves room for Nearer to add 2 or
            // 3 without overflow.
            distance[node] = edge ? 0 : int.MaxValue / 2;
        }

        int columns = _width * _depth;
        // Two sweeps are enough. This one goes up through the columns and reads only neighbours at
        // lower columns, which are already updated; the next goes down and reads the opposite
        // ones. Distances travel along links, so an edge on another floor has no effect.
        for (int c = 0; c < columns; c++)
        {
            for (int node = columnStart[c]; node < columnStart[c + 1]; node++)
                distance[node] = Nearer(distance, links, node, WalkableGrid.MinusX, WalkableGrid.MinusZ, WalkableGrid.MinusZ, WalkableGrid.PlusX);
        }
        for (int c = columns - 1; c >= 0; c--)
        {
            for (int node = columnStart[c + 1] - 1; node >= columnStart[c]; node--)
                distance[node] = Nearer(distance, links, node, WalkableGrid.PlusX, WalkableGrid.PlusZ, WalkableGrid.PlusZ, WalkableGrid.MinusX);
        }

        // Distances are in half cells, hence the doubling. With 2 radius cells the threshold is 4:
        // beside a straight wall the cells at 0 and 2 go, and the first one kept has its near side
        // 2 whole cells from the wall.
        int threshold = radiusCells * 2;
        for (int node = 0; node < count; node++) keep[node] = distance[node] >= threshold;
        return keep;
    }

    /// <summary>One chamfer step: the distance through the first axis neighbour, its diagonal, the second, and its diagonal.</summary>
    private static int Nearer(int[] distance, int[] links, int node, int firstAxis, int firstDiagonal, int secondAxis, int secondDiagonal)
    {
        // A diagonal is reached through an axis neighbour, so it counts only if both links exist.
        int d = distance[node];
        int a = links[node * 4 + firstAxis];
        if (a >= 0)
        {
            d = Math.Min(d, distance[a] + 2);
            int ad = links[a * 4 + firstDiagonal];
            if (ad >= 0) d = Math.Min(d, distance[ad] + 3);
        }
        int b = links[node * 4 + secondAxis];
        if (b >= 0)
        {
            d = Math.Min(d, distance[b] + 2);
            int bd = links[b * 4 + secondDiagonal];
            if (bd >= 0) d = Math.Min(d, distance[bd] + 3);
        }
        return d;
    }

    /// <summary>Drops the cells not kept and renumbers the rest and their links.</summary>
    private static void Compact(bool[] keep, ref int[] columnStart, ref int[] nodeColumn, ref float[] nodeY, ref int[] links)
    {
        int count = keep.Length;
        var remap = new int[count];
        int kept = 0;
        // Kept cells are numbered in their old order, so each column's cells stay consecutive and
        // sorted by height: keep of true, false, true gives 0, -1, 1.
        for (int node = 0; node < count; node++) remap[node] = keep[node] ? kept++ : -1;
        if (kept == count) return;

        var newColumn = new int[kept];
        var newY = new float[kept];
        var newLinks = new int[kept * 4];
        for (int node = 0; node < count; node++)
        {
            int to = remap[node];
            if (to < 0) continue;
            newColumn[to] = nodeColumn[node];
            newY[to] = nodeY[node];
            for (int dir = 0; dir < 4; dir++)
            {
                int m = links[node * 4 + dir];
                // A link to a dropped cell becomes -1, so the new rim has missing links just as a
                // wall does.
                newLinks[to * 4 + dir] = m >= 0 ? remap[m] : -1;
            }
        }
        var newStart = new int[columnStart.Length];
        int at = 0;
        // Columns that lost all their cells still get an entry, with an empty range.
        for (int c = 0; c + 1 < columnStart.Length; c++)
        {
            newStart[c] = at;
            for (int node = columnStart[c]; node < columnStart[c + 1]; node++)
                if (keep[node]) at++;
        }
        newStart[^1] = at;

        columnStart = newStart;
        nodeColumn = newColumn;
        nodeY = newY;
        links = newLinks;
    }
}
