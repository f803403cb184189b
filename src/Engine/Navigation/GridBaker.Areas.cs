/*
 * Groups the linked cells left after erosion into rectangles, then finds the openings between
 * them. GroupAreas must run first: it writes each cell's rectangle number into nodeArea, which
 * LinkAreas reads to see where a border cell's link leads. Both follow links rather than grid
 * positions, which keeps floors that share columns apart. The openings of area a lie in the link
 * array from start[a] up to, but not including, start[a + 1].
 */
namespace Engine.Navigation;

internal sealed partial class GridBaker
{
    /// <summary>
    /// Groups cells into rectangles, greedily from the grid's near left corner: a run along +X, then
    /// whole rows along +Z while every cell links to the one before it. Inside a rectangle every two
    /// adjacent cells are linked, so any straight line across it can be walked.
    /// </summary>
    private AreaRect[] GroupAreas(int[] columnStart, int[] nodeColumn, int[] links, int[] nodeArea)
    {
        Array.Fill(nodeArea, -1);
        int maxSide = _settings.MaxAreaSide;
        var areas = new List<AreaRect>();
        var row = new int[maxSide];
        var nextRow = new int[maxSide];
        int columns = _width * _depth;
        for (int c = 0; c < columns; c++)
        {
            for (int start = columnStart[c]; start < columnStart[c + 1]; start++)
            {
                if (nodeArea[start] >= 0) continue;
                int id = areas.Count;
                int width = 1;
                row[0] = start;
                while (width < maxSide)
                {
                    int next = links[row[width - 1] * 4 + WalkableGrid.PlusX];
                    if (next < 0 || nodeArea[next] >= 0) break;
                    row[width++] = next;
                }

                int rows = 1;
                while (true)
                {
                    // The row is claimed before the next one is tried. When NextRow fails, nextRow
                    // may be partly filled, but the swap is skipped and its contents are ignored.
                    for (int i = 0; i < width; i++) nodeArea[row[i]] = id;
                    if (rows == maxSide || !NextRow(row, nextRow, width, links, nodeArea)) break;
                    (row, nextRow) = (nextRow, row);
                    rows++;
                }

                // Both corners are inclusive: in a grid 10 wide, a start in column 23 grown to 4
                // cells by 2 rows gives x 3..6 and z 2..3.
                int z0 = nodeColumn[start] / _width, x0 = nodeColumn[start] - z0 * _width;
                areas.Add(new AreaRect(x0, z0, x0 + width - 1, z0 + rows - 1));
            }
        }
        return [.. areas];
    }

    /// <summary>
    /// Steps a whole row along +Z, or fails without claiming a cell. The new cells must also link
    /// to each other: from a level row at 0, cells at 0.3 and -0.3 are both within a step of 0.4,
    /// yet 0.6 apart.
    /// </summary>
    private static bool NextRow(int[] row, int[] nextRow, int width, int[] links, int[] nodeArea)
    {
        for (int i = 0; i < width; i++)
        {
            int below = links[row[i] * 4 + WalkableGrid.PlusZ];
            if (below < 0 || nodeArea[below] >= 0) return false;
            if (i > 0 && links[nextRow[i - 1] * 4 + WalkableGrid.PlusX] != below) return false;
            nextRow[i] = below;
        }
        return true;
    }

    /// <summary>The ways between areas: along each side, every run of border cells linked into the same neighbour.</summary>
    private (int[] Start, AreaLink[] Links) LinkAreas(AreaRect[] areas, int[] columnStart, float[] nodeY, int[] links, int[] nodeArea)
    {
        var start = new int[areas.Length + 1];
        var all = new List<AreaLink>(areas.Length * 4);
        for (int a = 0; a < areas.Length; a++)
        {
            start[a] = all.Count;
            for (int side = 0; side < 4; side++) LinkSide(a, areas[a], side, columnStart, nodeY, links, nodeArea, all);
        }
        start[areas.Length] = all.Count;
        return (start, [.. all]);
    }

    private void LinkSide(int area, AreaRect r, int side, int[] columnStart, float[] nodeY, int[] links, int[] nodeArea, List<AreaLink> all)
    {
        bool alongZ = side is WalkableGrid.PlusX or WalkableGrid.MinusX;
        int fixedCell = side switch
        {
            WalkableGrid.PlusX => r.X1,
            WalkableGrid.MinusX => r.X0,
            WalkableGrid.PlusZ => r.Z1,
            _ => r.Z0,
        };
        int from = alongZ ? r.Z0 : r.X0, to = alongZ ? r.Z1 : r.X1;
        // The border line: the far edge of the cell on a plus side, the near edge on a minus side.
        float line = alongZ
            ? _minX + (side == WalkableGrid.PlusX ? fixedCell + 1 : fixedCell) * _cell
            : _minZ + (side == WalkableGrid.PlusZ ? fixedCell + 1 : fixedCell) * _cell;

        int runTarget = -1, runFrom = 0;
        float runStartY = 0f, lastY = 0f;
        // The extra turn past the last cell has target -1 and so closes a run that reaches the
        // corner. Cells 3, 4, 5 leading into areas 7, 7, 9 give one link for cells 3 to 4 and one
        // for cell 5.
        for (int i = from; i <= to + 1; i++)
        {
            int target = -1;
            float y = 0f;
            if (i <= to)
            {
                int column = alongZ ? i * _width + fixedCell : fixedCell * _width + i;
                int node = NodeOfArea(column, area, columnStart, nodeArea);
                int other = node >= 0 ? links[node * 4 + side] : -1;
                if (other >= 0)
                {
                    target = nodeArea[other];
                    y = (nodeY[node] + nodeY[other]) * 0.5f;
                }
            }
            if (target != runTarget)
            {
                // lastY still holds the height at the previous cell, the last of the run, because
                // it is updated only at the end of a turn.
                if (runTarget >= 0) all.Add(MakeLink(runTarget, side, alongZ, line, runFrom, i, runStartY, lastY));
                runTarget = target;
                runFrom = i;
                runStartY = y;
            }
            lastY = y;
        }
    }

    /// <summary>
    /// endCell is one past the run, so B lies on the far edge of the last cell: with a minimum of
    /// -1 and cells of 0.2, cells 3 to 4 span -0.4 to 0. A has the lower coordinate, which
    /// Funnel.Portal relies on to tell left from right.
    /// </summary>
    private AreaLink MakeLink(int target, int side, bool alongZ, float line, int firstCell, int endCell, float startY, float endY)
    {
        float a = (alongZ ? _minZ : _minX) + firstCell * _cell;
        float b = (alongZ ? _minZ : _minX) + endCell * _cell;
        return alongZ
            ? new AreaLink(target, side, new Vector3(line, startY, a), new Vector3(line, endY, b))
            : new AreaLink(target, side, new Vector3(a, startY, line), new Vector3(b, endY, line));
    }

    /// <summary>
    /// Floors can share a column, so the area number picks the cell; a rectangle has only one cell
    /// in each column it covers.
    /// </summary>
    private static int NodeOfArea(int column, int area, int[] columnStart, int[] nodeArea)
    {
        for (int node = columnStart[column]; node < columnStart[column + 1]; node++)
            if (nodeArea[node] == area) return node;
        return -1;
    }
}
