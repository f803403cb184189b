using Engine.Mathematics;

namespace Engine.Navigation;

public sealed partial class WalkableGrid
{
    /// <summary>
    /// The walkable point nearest to <paramref name="point"/> (straight-line distance), looking at most
    /// <paramref name="horizontalReach"/> metres sideways and <paramref name="verticalReach"/> up or down.
    /// </summary>
    public bool FindNearest(Vector3 point, float horizontalReach, float verticalReach, out Vector3 nearest) =>
        FindNearestNode(point, horizontalReach, verticalReach, out nearest) >= 0;

    /// <summary>Whether a walker standing at <paramref name="point"/> (its feet) is on a walkable cell.</summary>
    public bool IsWalkable(Vector3 point) =>
        FindNearestNode(point, 0f, Settings.StepHeight + 0.05f, out Vector3 nearest) >= 0
        && MathF.Abs(nearest.X - point.X) < 1e-3f && MathF.Abs(nearest.Z - point.Z) < 1e-3f;

    /// <summary>The cell nearest to <paramref name="point"/> within reach, or -1; <paramref name="nearest"/> is the nearest point on it.</summary>
    internal int FindNearestNode(Vector3 point, float horizontalReach, float verticalReach, out Vector3 nearest)
    {
        nearest = point;
        if (Width == 0 || !Vectors.IsFinite(point)) return -1;
        int px = (int)MathF.Floor((point.X - MinX) / CellSize);
        int pz = (int)MathF.Floor((point.Z - MinZ) / CellSize);
        int rings = (int)MathF.Ceiling(horizontalReach / CellSize) + 1;
        // A point outside the grid starts at the grid's nearest column, if that is within reach.
        int cx = Math.Clamp(px, 0, Width - 1), cz = Math.Clamp(pz, 0, Depth - 1);
        int offGrid = Math.Max(Math.Abs(cx - px), Math.Abs(cz - pz));
        if (offGrid > rings) return -1;

        float reach2 = horizontalReach * horizontalReach;
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int ring = 0; ring <= rings + offGrid; ring++)
        {
            // Every cell of this ring is at least (ring - 1) cells away sideways, even from a point off the grid.
            float closest = MathF.Max(0f, (ring - 1) * CellSize);
            if (best >= 0 && closest * closest > bestDistance) break;
            for (int z = cz - ring; z <= cz + ring; z++)
            {
                if (z < 0 || z >= Depth) continue;
                bool edgeRow = z == cz - ring || z == cz + ring;
                int stride = edgeRow || ring == 0 ? 1 : 2 * ring;
                for (int x = cx - ring; x <= cx + ring; x += stride)
                {
                    if (x < 0 || x >= Width) continue;
                    int column = z * Width + x;
                    float x0 = MinX + x * CellSize, z0 = MinZ + z * CellSize;
                    float qx = Math.Clamp(point.X, x0, x0 + CellSize);
                    float qz = Math.Clamp(point.Z, z0, z0 + CellSize);
                    float side2 = (qx - point.X) * (qx - point.X) + (qz - point.Z) * (qz - point.Z);
                    if (side2 > reach2 + 1e-6f) continue;
                    for (int node = ColumnStart[column]; node < ColumnStart[column + 1]; node++)
                    {
                        float rise = NodeY[node] - point.Y;
                        if (MathF.Abs(rise) > verticalReach) continue;
                        float distance = side2 + rise * rise;
                        if (distance < bestDistance)
                        {
                            bestDistance = distance;
                            best = node;
                            nearest = new Vector3(qx, 0f, qz);
                        }
                    }
                }
            }
        }
        if (best >= 0) nearest.Y = GroundAt(best, nearest.X, nearest.Z);
        return best;
    }

    /// <summary>The ground height at (x, z) inside a cell, leaning towards its linked neighbours so slopes are smooth.</summary>
    internal float GroundAt(int node, float x, float z)
    {
        GetCell(node, out int cx, out int cz);
        float fx = (x - MinX) / CellSize - cx - 0.5f;
        float fz = (z - MinZ) / CellSize - cz - 0.5f;
        float y = NodeY[node];
        return y + fx * Slope(node, PlusX, MinusX) + fz * Slope(node, PlusZ, MinusZ);
    }

    /// <summary>A coordinate within <paramref name="tolerance"/> of a cell's side, put on it.</summary>
    private static float Snap(float value, float low, float high, float tolerance) =>
        MathF.Abs(value - low) < tolerance ? low : MathF.Abs(value - high) < tolerance ? high : value;

    private float Slope(int node, int plus, int minus)
    {
        int up = Links[node * 4 + plus], down = Links[node * 4 + minus];
        if (up >= 0 && down >= 0) return (NodeY[up] - NodeY[down]) * 0.5f;
        if (up >= 0) return NodeY[up] - NodeY[node];
        if (down >= 0) return NodeY[node] - NodeY[down];
        return 0f;
    }

    /// <summary>Whether a walker can go straight from <paramref name="from"/> (in <paramref name="node"/>) to <paramref name="to"/> over linked cells.</summary>
    internal bool InSight(int node, Vector3 from, Vector3 to)
    {
        var target = new Vector2(to.X, to.Z);
        int end = MoveAlong(node, new Vector2(from.X, from.Z), target, out Vector2 reached, slide: false);
        return Vector2.DistanceSquared(reached, target) < 1e-8f && MathF.Abs(NodeY[end] - to.Y) <= Settings.StepHeight + 0.05f;
    }

    /// <summary>
    /// Walks from <paramref name="from"/> (in <paramref name="node"/>) towards <paramref name="to"/> over linked
    /// cells only, sliding along any edge met on the way (or stopping there, without <paramref name="slide"/>).
    /// Returns the cell it ends in; <paramref name="end"/> is where (X, Z) it stopped. Points are (x, z) pairs.
    /// </summary>
    internal int MoveAlong(int node, Vector2 from, Vector2 to, out Vector2 end, bool slide = true)
    {
        // Points this close to a cell's side are on it: they belong to the cells on both sides.
        const float onSide = 1e-5f;
        GetCell(node, out int cx, out int cz);
        Vector2 p = from, target = to;
        int guard = 4 * (Width + Depth) + 16;
        while (guard-- > 0)
        {
            float x0 = MinX + cx * CellSize, x1 = x0 + CellSize;
            float z0 = MinZ + cz * CellSize, z1 = z0 + CellSize;
            target = new Vector2(Snap(target.X, x0, x1, onSide), Snap(target.Y, z0, z1, onSide));
            p = new Vector2(Snap(p.X, x0, x1, onSide), Snap(p.Y, z0, z1, onSide));
            if (target.X >= x0 && target.X <= x1 && target.Y >= z0 && target.Y <= z1)
            {
                end = target;
                return node;
            }
            Vector2 d = target - p;
            float tx = d.X > 0f ? (x1 - p.X) / d.X : d.X < 0f ? (x0 - p.X) / d.X : float.PositiveInfinity;
            float tz = d.Y > 0f ? (z1 - p.Y) / d.Y : d.Y < 0f ? (z0 - p.Y) / d.Y : float.PositiveInfinity;
            if (float.IsPositiveInfinity(tx) && float.IsPositiveInfinity(tz)) break;
            bool acrossX = tx <= tz;
            float t = Math.Clamp(acrossX ? tx : tz, 0f, 1f);
            Vector2 hit = p + d * t;
            int dir;
            if (acrossX)
            {
                hit.X = d.X > 0f ? x1 : x0;
                dir = d.X > 0f ? PlusX : MinusX;
            }
            else
            {
                hit.Y = d.Y > 0f ? z1 : z0;
                dir = d.Y > 0f ? PlusZ : MinusZ;
            }
            hit.X = Math.Clamp(hit.X, x0, x1);
            hit.Y = Math.Clamp(hit.Y, z0, z1);

            int next = Links[node * 4 + dir];
            p = hit;
            if (next >= 0)
            {
                node = next;
                cx += StepX[dir];
                cz += StepZ[dir];
                continue;
            }
            // A point on a cell's side belongs to the cell beside it too: go on from there if the way goes on.
            // Only when moving along that side: otherwise the way leads away from it.
            int side = acrossX
                ? d.Y != 0f ? -1 : p.Y == z1 ? PlusZ : p.Y == z0 ? MinusZ : -1
                : d.X != 0f ? -1 : p.X == x1 ? PlusX : p.X == x0 ? MinusX : -1;
            int beside = side >= 0 ? Links[node * 4 + side] : -1;
            if (beside >= 0 && Links[beside * 4 + dir] >= 0)
            {
                node = beside;
                cx += StepX[side];
                cz += StepZ[side];
                continue;
            }
            // An edge: keep only the motion along it.
            if (!slide)
            {
                end = p;
                return node;
            }
            if (acrossX) target.X = hit.X;
            else target.Y = hit.Y;
            if (Vector2.DistanceSquared(target, p) < 1e-12f)
            {
                end = p;
                return node;
            }
        }
        end = p;
        return node;
    }
}
