namespace Engine.Navigation;

internal sealed partial class GridBaker
{
    /// <summary>How much a shape must reach into a column to claim it, so a box ending on a cell edge stays out of the next cell.</summary>
    private const float Reach = 1e-4f;

    private void RasterizeBox(in BakeInput.Box box)
    {
        if (IsUpright(box))
        {
            RasterizeUprightBox(box, box.Surface == NavSurface.Walkable);
            return;
        }

        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            c[i] = box.Center
                + ((i & 1) == 0 ? -box.AxisX : box.AxisX)
                + ((i & 2) == 0 ? -box.AxisY : box.AxisY)
                + ((i & 4) == 0 ? -box.AxisZ : box.AxisZ);
        }
        // Each face as two triangles of its four corners, turned to face out of the box.
        ReadOnlySpan<int> faces = [0, 1, 3, 2, 4, 6, 7, 5, 0, 4, 5, 1, 2, 3, 7, 6, 0, 2, 6, 4, 1, 5, 7, 3];
        for (int f = 0; f < 24; f += 4)
        {
            Vector3 a = c[faces[f]], b = c[faces[f + 1]], d = c[faces[f + 2]], e = c[faces[f + 3]];
            Vector3 normal = Vector3.Cross(b - a, d - a);
            Vector3 faceCenter = (a + b + d + e) * 0.25f;
            if (Vector3.Dot(normal, faceCenter - box.Center) < 0f)
            {
                (b, e) = (e, b);
            }
            RasterizeTriangle(a, b, d, box.Surface);
            RasterizeTriangle(a, d, e, box.Surface);
        }
    }

    /// <summary>Whether the box stands straight: one axis vertical, the other two level.</summary>
    private static bool IsUpright(in BakeInput.Box box)
    {
        const float tolerance = 1e-5f;
        Vector3 y = box.AxisY, x = box.AxisX, z = box.AxisZ;
        return MathF.Abs(y.X) <= tolerance * MathF.Abs(y.Y) && MathF.Abs(y.Z) <= tolerance * MathF.Abs(y.Y)
            && MathF.Abs(x.Y) <= tolerance * (MathF.Abs(x.X) + MathF.Abs(x.Z) + 1e-12f)
            && MathF.Abs(z.Y) <= tolerance * (MathF.Abs(z.X) + MathF.Abs(z.Z) + 1e-12f);
    }

    private void RasterizeUprightBox(in BakeInput.Box box, bool walk)
    {
        float bottom = box.Center.Y - MathF.Abs(box.AxisY.Y);
        float top = box.Center.Y + MathF.Abs(box.AxisY.Y);
        var center = new Vector2(box.Center.X, box.Center.Z);
        var u = new Vector2(box.AxisX.X, box.AxisX.Z);
        var v = new Vector2(box.AxisZ.X, box.AxisZ.Z);
        float extentX = MathF.Abs(u.X) + MathF.Abs(v.X);
        float extentZ = MathF.Abs(u.Y) + MathF.Abs(v.Y);
        float uLength = u.Length(), vLength = v.Length();
        Vector2 uDir = uLength > 0f ? u / uLength : Vector2.UnitX;
        Vector2 vDir = vLength > 0f ? v / vLength : new Vector2(0f, 1f);

        ColumnRange(center.X - extentX, center.X + extentX, _minX, _width, out int x0, out int x1);
        ColumnRange(center.Y - extentZ, center.Y + extentZ, _minZ, _depth, out int z0, out int z1);
        float half = _cell * 0.5f;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var q = new Vector2(_minX + (x + 0.5f) * _cell, _minZ + (z + 0.5f) * _cell);
                Vector2 d = q - center;
                // Separating axes of a square and a turned rectangle: the square's two and the rectangle's two.
                if (MathF.Abs(d.X) >= half + extentX - Reach || MathF.Abs(d.Y) >= half + extentZ - Reach) continue;
                if (MathF.Abs(Vector2.Dot(d, uDir)) >= uLength + half * (MathF.Abs(uDir.X) + MathF.Abs(uDir.Y)) - Reach) continue;
                if (MathF.Abs(Vector2.Dot(d, vDir)) >= vLength + half * (MathF.Abs(vDir.X) + MathF.Abs(vDir.Y)) - Reach) continue;
                AddSpan(z * _width + x, bottom, top, top, walk, exact: true);
            }
        }
    }

    private void ColumnRange(float from, float to, float origin, int count, out int first, out int last)
    {
        first = Math.Clamp((int)MathF.Floor((from - origin) / _cell), 0, count - 1);
        last = Math.Clamp((int)MathF.Floor((to - origin) / _cell), 0, count - 1);
    }

    /// <summary>Cuts a triangle into the pieces over each column and adds each piece's height range as a span.</summary>
    private void RasterizeTriangle(Vector3 a, Vector3 b, Vector3 c, NavSurface surface)
    {
        Vector3 normal = Vector3.Cross(b - a, c - a);
        float area = normal.Length();
        if (!(area > 1e-12f)) return;
        bool walk = surface == NavSurface.Walkable && normal.Y / area >= _cosSlope;

        ColumnRange(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), MathF.Max(a.Z, MathF.Max(b.Z, c.Z)), _minZ, _depth, out int z0, out int z1);

        Span<Vector3> rest = stackalloc Vector3[12];
        Span<Vector3> row = stackalloc Vector3[12];
        Span<Vector3> piece = stackalloc Vector3[12];
        Span<Vector3> spare = stackalloc Vector3[12];
        rest[0] = a;
        rest[1] = b;
        rest[2] = c;
        int restCount = 3;
        for (int z = z0; z <= z1 && restCount >= 3; z++)
        {
            Split(rest[..restCount], alongX: false, _minZ + (z + 1) * _cell, row, out int rowCount, spare, out restCount);
            spare[..restCount].CopyTo(rest);
            if (rowCount < 3) continue;

            float lowX = row[0].X, highX = row[0].X;
            for (int i = 1; i < rowCount; i++)
            {
                lowX = MathF.Min(lowX, row[i].X);
                highX = MathF.Max(highX, row[i].X);
            }
            ColumnRange(lowX, highX, _minX, _width, out int x0, out int x1);
            for (int x = x0; x <= x1 && rowCount >= 3; x++)
            {
                Split(row[..rowCount], alongX: true, _minX + (x + 1) * _cell, piece, out int pieceCount, spare, out rowCount);
                spare[..rowCount].CopyTo(row);
                if (pieceCount < 3) continue;

                float low = piece[0].Y, high = piece[0].Y;
                float pieceMinX = piece[0].X, pieceMaxX = piece[0].X, pieceMinZ = piece[0].Z, pieceMaxZ = piece[0].Z;
                for (int i = 1; i < pieceCount; i++)
                {
                    low = MathF.Min(low, piece[i].Y);
                    high = MathF.Max(high, piece[i].Y);
                    pieceMinX = MathF.Min(pieceMinX, piece[i].X);
                    pieceMaxX = MathF.Max(pieceMaxX, piece[i].X);
                    pieceMinZ = MathF.Min(pieceMinZ, piece[i].Z);
                    pieceMaxZ = MathF.Max(pieceMaxZ, piece[i].Z);
                }
                float ground = high;
                bool exact = false;
                if (walk)
                {
                    // The plane's height at the cell's centre, so a ramp's cells sit on the ramp rather than on
                    // their upper edge. A piece that misses the centre gives a height near it, which yields to
                    // an exact one when the spans merge.
                    float cx = _minX + (x + 0.5f) * _cell, cz = _minZ + (z + 0.5f) * _cell;
                    exact = Covers(a, b, c, cx, cz);
                    if (!exact)
                    {
                        cx = Math.Clamp(cx, pieceMinX, pieceMaxX);
                        cz = Math.Clamp(cz, pieceMinZ, pieceMaxZ);
                    }
                    ground = a.Y - (normal.X * (cx - a.X) + normal.Z * (cz - a.Z)) / normal.Y;
                }
                AddSpan(z * _width + x, low, high, ground, walk, exact);
            }
        }
    }

    /// <summary>Whether the triangle, seen from above, covers the point (x, z).</summary>
    private static bool Covers(Vector3 a, Vector3 b, Vector3 c, float x, float z)
    {
        float ab = (b.X - a.X) * (z - a.Z) - (b.Z - a.Z) * (x - a.X);
        float bc = (c.X - b.X) * (z - b.Z) - (c.Z - b.Z) * (x - b.X);
        float ca = (a.X - c.X) * (z - c.Z) - (a.Z - c.Z) * (x - c.X);
        return (ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f);
    }

    /// <summary>Splits a convex polygon by the line X (or Z) = <paramref name="line"/>; points on the line go to both sides.</summary>
    private static void Split(ReadOnlySpan<Vector3> polygon, bool alongX, float line,
        Span<Vector3> below, out int belowCount, Span<Vector3> above, out int aboveCount)
    {
        belowCount = 0;
        aboveCount = 0;
        int n = polygon.Length;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            float dj = (alongX ? polygon[j].X : polygon[j].Z) - line;
            float di = (alongX ? polygon[i].X : polygon[i].Z) - line;
            if ((dj < 0f && di > 0f) || (dj > 0f && di < 0f))
            {
                Vector3 cut = Vector3.Lerp(polygon[j], polygon[i], dj / (dj - di));
                below[belowCount++] = cut;
                above[aboveCount++] = cut;
            }
            if (di <= 0f) below[belowCount++] = polygon[i];
            if (di >= 0f) above[aboveCount++] = polygon[i];
        }
    }
}
