using Engine.Mathematics;
using Engine.Rendering;

namespace Game.content.characters;

/// <summary>
/// The voxel figure's frames: a body of unit blocks (0.2 m) whose legs and arms step between frames.
/// Built once; every instance shares them.
/// </summary>
public static class VoxelFrames
{
    private const float Block = 0.2f;

    public static readonly Mesh[] Idle = [Frame("VoxelIdle0", 0, 0, 0), Frame("VoxelIdle1", 0, 0, 1)];
    public static readonly Mesh[] Walk = [Frame("VoxelWalk0", 1, -1, 0), Frame("VoxelWalk1", 0, 0, 0), Frame("VoxelWalk2", -1, 1, 0), Frame("VoxelWalk3", 0, 0, 0)];
    public static readonly Mesh[] Jump = [Frame("VoxelJump0", 0, 0, 2), Frame("VoxelJump1", 1, 1, 3)];
    public static readonly Mesh[] Fall = [Frame("VoxelFall0", -1, -1, 3), Frame("VoxelFall1", 1, 1, 2)];

    /// <param name="name">The mesh's name.</param>
    /// <param name="leftStep">How many blocks the left foot is ahead (+) or behind (-).</param>
    /// <param name="rightStep">The same for the right foot.</param>
    /// <param name="armsUp">How many blocks the hands are raised.</param>
    private static Mesh Frame(string name, int leftStep, int rightStep, int armsUp)
    {
        var mesh = new MeshBuilder();
        // Legs: three blocks high each, feet stepping forward or back.
        for (int y = 0; y < 3; y++)
        {
            Cube(mesh, -1, y, y == 0 ? leftStep : 0);
            Cube(mesh, 1, y, y == 0 ? rightStep : 0);
        }
        // Body and head.
        for (int y = 3; y < 7; y++)
            for (int x = -1; x <= 1; x++) Cube(mesh, x, y, 0);
        for (int x = -1; x <= 1; x++)
            for (int y = 7; y < 9; y++) Cube(mesh, x, y, 0);
        // Arms hang beside the body and swing up with armsUp.
        for (int i = 0; i < 3; i++)
        {
            Cube(mesh, -2, 6 - i + armsUp * i / 2, -rightStep * i / 3);
            Cube(mesh, 2, 6 - i + armsUp * i / 2, -leftStep * i / 3);
        }
        return mesh.ToMesh(name);
    }

    private static void Cube(MeshBuilder mesh, int x, int y, int z)
    {
        var centre = new Vector3(x * Block, (y + 0.5f) * Block, z * Block);
        float h = Block * 0.5f;
        mesh.AddFace(centre + new Vector3(h, 0, 0), Vector3.UnitX, Vectors.Up, h, h, Vector2.One);
        mesh.AddFace(centre - new Vector3(h, 0, 0), -Vector3.UnitX, Vectors.Up, h, h, Vector2.One);
        mesh.AddFace(centre + new Vector3(0, h, 0), Vectors.Up, Vector3.UnitZ, h, h, Vector2.One);
        mesh.AddFace(centre - new Vector3(0, h, 0), -Vectors.Up, Vector3.UnitZ, h, h, Vector2.One);
        mesh.AddFace(centre + new Vector3(0, 0, h), Vector3.UnitZ, Vectors.Up, h, h, Vector2.One);
        mesh.AddFace(centre - new Vector3(0, 0, h), -Vector3.UnitZ, Vectors.Up, h, h, Vector2.One);
    }
}
