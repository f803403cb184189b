using Engine.Navigation;

namespace Bench.Navigation;

/// <summary>
/// A 60 m by 60 m level: a floor, outer walls, a 6 by 6 grid of 10 m rooms joined by 1.6 m doors, a crate
/// in every room, and a platform with a ramp in one corner room.
/// </summary>
internal static class BenchLevel
{
    public const float Size = 60f;

    public static BakeInput Build()
    {
        var input = new BakeInput();
        input.AddBox(new Vector3(0f, -0.5f, 0f), new Vector3(Size, 1f, Size));
        const float half = Size / 2f, room = 10f, door = 1.6f, height = 3f;
        for (int i = 0; i <= 6; i++)
        {
            float line = -half + i * room;
            for (int j = 0; j < 6; j++)
            {
                float from = -half + j * room, to = from + room;
                bool outer = i == 0 || i == 6;
                // Walls along X at z = line, and along Z at x = line, each with a door in the middle unless outer.
                AddWall(input, from, line, to, line, outer ? 0f : door, height);
                AddWall(input, line, from, line, to, outer ? 0f : door, height);
            }
        }
        for (int x = 0; x < 6; x++)
            for (int z = 0; z < 6; z++)
                input.AddBox(new Vector3(-half + x * room + 3f, 0.5f, -half + z * room + 7f), new Vector3(1.2f, 1f, 1.2f), NavSurface.Obstacle);

        // Corner room: a 1.5 m high platform reached by a 20-degree ramp.
        float angle = 20f * MathF.PI / 180f, run = 1.5f / MathF.Tan(angle);
        input.AddBox(new Vector3(half - 3f, 0.75f, half - 3f), new Vector3(4f, 1.5f, 4f));
        Quaternion tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        var topMiddle = new Vector3(half - 3f, 0.75f, half - 5f - run * 0.5f);
        var down = new Vector3(0f, -MathF.Cos(angle), MathF.Sin(angle));
        input.AddBox(topMiddle + down * 0.25f, new Vector3(2f, 0.5f, run / MathF.Cos(angle)), tilt);
        return input;
    }

    private static void AddWall(BakeInput input, float x0, float z0, float x1, float z1, float door, float height)
    {
        bool alongX = MathF.Abs(x1 - x0) > MathF.Abs(z1 - z0);
        float length = alongX ? x1 - x0 : z1 - z0;
        float piece = (length - door) / 2f;
        for (int k = 0; k < (door > 0f ? 2 : 1); k++)
        {
            float start = (alongX ? x0 : z0) + (door > 0f ? k * (piece + door) : 0f);
            float size = door > 0f ? piece : length;
            Vector3 center = alongX
                ? new Vector3(start + size / 2f, height / 2f, z0)
                : new Vector3(x0, height / 2f, start + size / 2f);
            Vector3 extent = alongX ? new Vector3(size, height, 0.2f) : new Vector3(0.2f, height, size);
            input.AddBox(center, extent, NavSurface.Obstacle);
        }
    }
}
