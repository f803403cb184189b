namespace Engine.Navigation;

/// <summary>
/// String pulling: the shortest line from the start to the end through a corridor of ways between
/// areas, seen from above. The line bends only at the ends of ways, which lie on the walkable edge.
/// </summary>
internal static class Funnel
{
    public static void Run(WalkableGrid grid, Vector3 start, Vector3 end, ReadOnlySpan<int> corridor, NavPath path)
    {
        path.Clear();
        path.Add(start);
        float margin = grid.CellSize * 0.1f;
        int portals = corridor.Length + 2;

        Vector3 apex = start, left = start, right = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        int guard = portals * 4 + 8;
        for (int i = 1; i < portals && guard-- > 0; i++)
        {
            Portal(grid, start, end, corridor, i, margin, out Vector3 newLeft, out Vector3 newRight);

            // Right edge: move it in when the new point is left of it and still right of the left edge.
            if (Cross(apex, right, newRight) >= 0f)
            {
                if (Same(apex, right) || Same(apex, left) || Cross(apex, left, newRight) < 0f)
                {
                    right = newRight;
                    rightIndex = i;
                }
                else
                {
                    path.Add(left);
                    apex = left;
                    apexIndex = leftIndex;
                    right = left;
                    rightIndex = leftIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (Cross(apex, left, newLeft) <= 0f)
            {
                if (Same(apex, left) || Same(apex, right) || Cross(apex, right, newLeft) > 0f)
                {
                    left = newLeft;
                    leftIndex = i;
                }
                else
                {
                    path.Add(right);
                    apex = right;
                    apexIndex = rightIndex;
                    left = right;
                    leftIndex = rightIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
        path.Add(end);
        Shortcut(grid, path);
    }

    /// <summary>
    /// Drops corners the walker can cut: areas are rectangles, so the best line through one corridor can
    /// still bend where another corridor runs straight. Each corner is joined to the farthest later one
    /// in plain sight over the cells.
    /// </summary>
    private static void Shortcut(WalkableGrid grid, NavPath path)
    {
        if (path.Count < 3) return;
        float reach = grid.CellSize, height = grid.Settings.StepHeight + 0.05f;
        int write = 1;
        int from = 0;
        while (from < path.Count - 1)
        {
            int next = from + 1;
            int node = grid.FindNearestNode(path[from], reach, height, out _);
            if (node >= 0)
            {
                for (int to = path.Count - 1; to > from + 1; to--)
                {
                    if (!grid.InSight(node, path[from], path[to])) continue;
                    next = to;
                    break;
                }
            }
            path.Set(write++, path[next]);
            from = next;
        }
        path.Truncate(write);
    }

    /// <summary>
    /// The i-th gate of the corridor as its left and right ends, looking the way of travel: the start
    /// first, then each way (pulled in a little from its ends), then the end.
    /// </summary>
    private static void Portal(WalkableGrid grid, Vector3 start, Vector3 end, ReadOnlySpan<int> corridor, int i, float margin,
        out Vector3 left, out Vector3 right)
    {
        if (i == 0)
        {
            left = right = start;
            return;
        }
        if (i > corridor.Length)
        {
            left = right = end;
            return;
        }
        ref readonly AreaLink link = ref grid.AreaLinks[corridor[i - 1]];
        Vector3 ab = link.B - link.A;
        float length = MathF.Abs(ab.X) + MathF.Abs(ab.Z);
        float inset = length > 1e-6f ? MathF.Min(margin, length * 0.45f) / length : 0f;
        Vector3 a = Vector3.Lerp(link.A, link.B, inset);
        Vector3 b = Vector3.Lerp(link.A, link.B, 1f - inset);
        // A runs to B along +Z on an X side and along +X on a Z side; which end is on the left depends on the way out.
        bool aIsLeft = link.Side is WalkableGrid.MinusX or WalkableGrid.PlusZ;
        left = aIsLeft ? a : b;
        right = aIsLeft ? b : a;
    }

    /// <summary>Positive when <paramref name="c"/> lies left of the ray from <paramref name="apex"/> through <paramref name="b"/>, seen from above.</summary>
    private static float Cross(Vector3 apex, Vector3 b, Vector3 c) =>
        (b.X - apex.X) * (c.Z - apex.Z) - (b.Z - apex.Z) * (c.X - apex.X);

    private static bool Same(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 1e-6f && MathF.Abs(a.Z - b.Z) < 1e-6f;
}
