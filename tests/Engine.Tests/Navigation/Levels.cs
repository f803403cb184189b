using Engine.Navigation;

namespace Engine.Tests.Navigation;

/// <summary>Small levels to bake: a floor with its top at y = 0 and walls standing on it.</summary>
internal static class Levels
{
    public const float WallHeight = 3f;

    /// <summary>A square floor of <paramref name="size"/> metres centred on the origin.</summary>
    public static BakeInput Floor(float size = 20f)
    {
        var input = new BakeInput();
        input.AddBox(new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size));
        return input;
    }

    /// <summary>A wall 0.2 m thick from (x0, z0) to (x1, z1) along one axis.</summary>
    public static BakeInput Wall(this BakeInput input, float x0, float z0, float x1, float z1, float thickness = 0.2f)
    {
        var center = new Vector3((x0 + x1) * 0.5f, WallHeight * 0.5f, (z0 + z1) * 0.5f);
        var size = new Vector3(MathF.Max(MathF.Abs(x1 - x0), thickness), WallHeight, MathF.Max(MathF.Abs(z1 - z0), thickness));
        input.AddBox(center, size, NavSurface.Obstacle);
        return input;
    }

    /// <summary>A floor with an L of walls: from (-2, 6) down to (-2, -2), then across to (6, -2).</summary>
    public static BakeInput LShape() => Floor().Wall(-2f, -2f, -2f, 6f).Wall(-2f, -2f, 6f, -2f);

    /// <summary>A floor split by a wall along z = 0 with a door of <paramref name="door"/> metres centred on x = <paramref name="doorX"/>.</summary>
    public static BakeInput WallWithDoor(float door, float doorX = 4f)
    {
        BakeInput input = Floor();
        if (door <= 0f) return input.Wall(-10f, 0f, 10f, 0f);
        return input.Wall(-10f, 0f, doorX - door * 0.5f, 0f).Wall(doorX + door * 0.5f, 0f, 10f, 0f);
    }

    /// <summary>
    /// A 24 m floor cut into 3 by 3 rooms of 8 m by walls with 1.6 m doors in their middles, and a crate
    /// off the middle of every room.
    /// </summary>
    public static BakeInput Rooms()
    {
        BakeInput input = Floor(24f);
        for (int i = 1; i < 3; i++)
        {
            float line = -12f + i * 8f;
            for (int j = 0; j < 3; j++)
            {
                float from = -12f + j * 8f, middle = from + 4f;
                input.Wall(from, line, middle - 0.8f, line).Wall(middle + 0.8f, line, from + 8f, line);
                input.Wall(line, from, line, middle - 0.8f).Wall(line, middle + 0.8f, line, from + 8f);
            }
        }
        for (int x = 0; x < 3; x++)
            for (int z = 0; z < 3; z++)
                input.Block(-10.5f + x * 8f, -9.5f + z * 8f, -9.3f + x * 8f, -8.3f + z * 8f, 1f, NavSurface.Obstacle);
        return input;
    }

    /// <summary>
    /// A ramp as a box tilted by <paramref name="degrees"/> about X, rising towards +Z from (x, 0, z0) over
    /// <paramref name="run"/> metres; it sinks into the floor at its low end so the two meet.
    /// </summary>
    public static BakeInput Ramp(this BakeInput input, float x, float z0, float run, float degrees, float width = 3f)
    {
        float angle = degrees * MathF.PI / 180f;
        float length = run / MathF.Cos(angle);
        const float thickness = 0.5f;
        // The top face's middle sits at the middle of the slope; the box's centre is half a thickness below it.
        var topMiddle = new Vector3(x, run * MathF.Tan(angle) * 0.5f, z0 + run * 0.5f);
        var down = new Vector3(0f, -MathF.Cos(angle), MathF.Sin(angle));
        Quaternion tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        input.AddBox(topMiddle + down * (thickness * 0.5f), new Vector3(width, thickness, length), tilt);
        return input;
    }

    /// <summary>A walkable block standing on the floor: its top at <paramref name="height"/>.</summary>
    public static BakeInput Block(this BakeInput input, float x0, float z0, float x1, float z1, float height,
        NavSurface surface = NavSurface.Walkable)
    {
        input.AddBox(new Vector3((x0 + x1) * 0.5f, height * 0.5f, (z0 + z1) * 0.5f), new Vector3(x1 - x0, height, z1 - z0), surface);
        return input;
    }

    /// <summary>The shortest distance, seen from above, from a point to the rectangle x0..x1 by z0..z1.</summary>
    public static float DistanceToRectangle(Vector3 p, float x0, float z0, float x1, float z1)
    {
        float dx = MathF.Max(0f, MathF.Max(x0 - p.X, p.X - x1));
        float dz = MathF.Max(0f, MathF.Max(z0 - p.Z, p.Z - z1));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Whether walkable ground lies right under or over <paramref name="p"/> (within <paramref name="height"/>).</summary>
    public static bool OverGround(WalkableGrid grid, Vector3 p, float height = 3f) =>
        grid.FindNearest(p, 0f, height, out Vector3 ground) && MathF.Abs(ground.X - p.X) < 1e-3f && MathF.Abs(ground.Z - p.Z) < 1e-3f;

    /// <summary>Points every <paramref name="spacing"/> metres along a path's segments, corners included.</summary>
    public static IEnumerable<Vector3> Samples(NavPath path, float spacing = 0.05f)
    {
        for (int i = 1; i < path.Count; i++)
        {
            Vector3 a = path[i - 1], b = path[i];
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a, b) / spacing));
            for (int s = 0; s < steps; s++) yield return Vector3.Lerp(a, b, s / (float)steps);
        }
        if (path.Count > 0) yield return path[path.Count - 1];
    }
}
