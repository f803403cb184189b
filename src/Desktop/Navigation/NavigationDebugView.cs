/*
 * Draws a debug picture of the navigation grid: tinted tiles for the walkable cells, lines and
 * markers for the agents, and a caption with the counts. DrawWorld handles the toggle key and,
 * once the navigation is baked, rebuilds the tile meshes if its version differs from the one they
 * were built from; DrawOverlay only writes the caption. Meshes and material are raylib resources
 * owned here, made on the first visible draw and released by Stop. Geometry is worked out in the
 * game's coordinates and passes through ToRaylib on its way to the renderer.
 */
using Engine.Core;
using Engine.Input;
using Engine.Navigation;
using Raylib_cs;
using Color = Raylib_cs.Color;
using Transform = Engine.Scenes.Transform;

namespace Desktop.Navigation;

/// <summary>
/// Draws the walkable cells (tinted by search area) and every agent's path, seen from the object tagged
/// "MainCamera", or from above the level when there is none. Off until <see cref="ToggleKey"/> (F9) is
/// pressed or <see cref="Visible"/> is set.
/// </summary>
public sealed class NavigationDebugView : Host.HostPart
{
    /// <summary>Cells per mesh, so no mesh grows past what one draw call takes comfortably.</summary>
    private const int CellsPerMesh = 10_000;

    private readonly List<Mesh> _meshes = [];
    private readonly List<NavigationAgent> _agents = [];
    private Material _material;
    private bool _materialLoaded;
    /// <summary>
    /// The navigation version the meshes were made from; -1 means there are none.
    /// </summary>
    private int _builtVersion = -1;
    /// <summary>
    /// The counts the caption was written for. No real count is -1, so the first overlay always
    /// writes it.
    /// </summary>
    private (int Cells, int Areas, int Agents) _counted = (-1, -1, -1);
    private string _caption = "";

    public NavigationDebugView(bool visible = false) => Visible = visible;

    public bool Visible { get; set; }

    public Engine.Input.Key ToggleKey { get; set; } = Engine.Input.Key.F9;

    /// <summary>The vertical field of view of the view, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public override void DrawWorld(Runtime runtime)
    {
        // Read from the engine's keyboard, so a scripted run can show the view too.
        if (runtime.Input.Keyboard.WasPressedThisFrame(ToggleKey)) Visible = !Visible;
        // The key is read before this return, so it can also turn a hidden view on.
        if (!Visible || runtime.GetSystem<NavigationSystem>() is not { IsBaked: true } navigation) return;
        WalkableGrid grid = navigation.Grid;
        if (_builtVersion != navigation.Version) Build(grid, navigation.Version);

        Raylib.BeginMode3D(ViewOf(runtime, grid));
        // The tiles are single triangles wound to face up; without culling they can also be seen
        // from below. It is switched back on for whatever is drawn next.
        Rlgl.DisableBackfaceCulling();
        // Identity, because the vertices already hold world positions in the renderer's frame.
        foreach (Mesh mesh in _meshes) Raylib.DrawMesh(mesh, _material, Matrix4x4.Identity);
        Rlgl.EnableBackfaceCulling();

        _agents.Clear();
        navigation.GetAgents(_agents);
        foreach (NavigationAgent agent in _agents) DrawAgent(agent);
        Raylib.EndMode3D();
    }

    public override void DrawOverlay(Runtime runtime)
    {
        // Unlike DrawWorld this does not ask for a baked grid, so the caption can appear with no
        // tiles.
        if (!Visible || runtime.GetSystem<NavigationSystem>() is not { } navigation) return;
        var counts = (navigation.Grid.NodeCount, navigation.Grid.AreaCount, navigation.AgentCount);
        if (counts != _counted)
        {
            _counted = counts;
            _caption = $"walkable: {counts.Item1} cells, {counts.Item2} areas, {counts.Item3} agents ({ToggleKey})";
        }
        Raylib.DrawText(_caption, 10, 10, 18, Color.RayWhite);
    }

    public override void Stop(Runtime runtime)
    {
        Unload();
        if (_materialLoaded) Raylib.UnloadMaterial(_material);
        _materialLoaded = false;
    }

    private static void DrawAgent(NavigationAgent agent)
    {
        NavPath path = agent.Path;
        // Raises the path above the tiles, which lie 0.03 over the ground, so the two do not
        // flicker through each other.
        var lift = new Vector3(0f, 0.08f, 0f);
        // Starts at 1 to join each point to the one before; a path of one point has no line, only
        // the end box.
        for (int i = 1; i < path.Count; i++)
            Raylib.DrawLine3D(ToRaylib(path[i - 1] + lift), ToRaylib(path[i] + lift), Color.Yellow);
        if (path.Count > 0) Raylib.DrawCubeWires(ToRaylib(path[path.Count - 1] + lift), 0.3f, 0.3f, 0.3f, Color.Orange);
        Raylib.DrawSphere(ToRaylib(agent.Transform.Position + lift), 0.2f, agent.IsOnWalkableGround ? Color.SkyBlue : Color.Red);
    }

    /// <summary>The main camera's view, or a look down on the middle of the level.</summary>
    private Camera3D ViewOf(Runtime runtime, WalkableGrid grid)
    {
        Vector3 eye, forward, up;
        if (runtime.Scenes.FindWithTag("MainCamera") is { } camera)
        {
            Transform t = camera.Transform;
            eye = t.Position;
            forward = t.Forward;
            up = t.Up;
        }
        else
        {
            float width = grid.Width * grid.CellSize, depth = grid.Depth * grid.CellSize;
            var middle = new Vector3(grid.MinX + width * 0.5f, 0f, grid.MinZ + depth * 0.5f);
            // The longer side sets the distance: a level of 20 by 10 metres is seen from 20 * 0.9
            // + 2 = 20 metres. The added 2 keeps the eye off the middle of a tiny grid.
            float distance = MathF.Max(width, depth) * 0.9f + 2f;
            forward = Vector3.Normalize(new Vector3(0f, -1f, 0.6f));
            eye = middle - forward * distance;
            // This order of the cross product gives about (0, 0.51, 0.86), which points upwards;
            // swapping the operands would turn the view upside down.
            up = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitX));
        }
        return new Camera3D
        {
            Position = ToRaylib(eye),
            Target = ToRaylib(eye + forward),
            Up = ToRaylib(up),
            FovY = FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    private unsafe void Build(WalkableGrid grid, int version)
    {
        Unload();
        // Must follow Unload, which resets the version to -1; the other way round, the meshes
        // would be rebuilt every frame.
        _builtVersion = version;
        if (!_materialLoaded)
        {
            _material = Raylib.LoadMaterialDefault();
            _materialLoaded = true;
        }
        // The gap is left on every side, so a tile covers 84% of the cell's width: a 0.5 metre
        // cell has gaps of 0.04 and a tile of 0.42. This keeps the single cells visible.
        float cell = grid.CellSize, gap = cell * 0.08f;
        // 25,000 cells give meshes of 10,000, 10,000 and 5,000; an empty grid gives none.
        for (int first = 0; first < grid.NodeCount; first += CellsPerMesh)
        {
            int cells = Math.Min(CellsPerMesh, grid.NodeCount - first);
            // Two triangles a cell with their corners written out in full, so no index array is
            // needed.
            var mesh = new Mesh(cells * 6, cells * 2);
            mesh.AllocVertices();
            mesh.AllocTexCoords();
            mesh.AllocColors();
            for (int i = 0; i < cells; i++)
            {
                int node = first + i;
                grid.GetCell(node, out int x, out int z);
                float x0 = grid.MinX + x * cell + gap, x1 = grid.MinX + (x + 1) * cell - gap;
                float z0 = grid.MinZ + z * cell + gap, z1 = grid.MinZ + (z + 1) * cell - gap;
                float y = grid.HeightOf(node) + 0.03f;
                Span<Vector3> corners = [new(x0, y, z0), new(x1, y, z0), new(x1, y, z1), new(x0, y, z0), new(x1, y, z1), new(x0, y, z1)];
                Color tint = AreaColor(grid.AreaOf(node));
                for (int v = 0; v < 6; v++)
                {
                    Vector3 p = ToRaylib(corners[v]);
                    // The vertex's number in the mesh, with three floats per position and four
                    // bytes per colour: cell 2, corner 3 is vertex 15, at Vertices[45] and
                    // Colors[60].
                    int at = i * 6 + v;
                    mesh.Vertices[at * 3] = p.X;
                    mesh.Vertices[at * 3 + 1] = p.Y;
                    mesh.Vertices[at * 3 + 2] = p.Z;
                    mesh.Colors[at * 4] = tint.R;
                    mesh.Colors[at * 4 + 1] = tint.G;
                    mesh.Colors[at * 4 + 2] = tint.B;
                    mesh.Colors[at * 4 + 3] = tint.A;
                }
            }
            // Upload comes before Add because Mesh is a struct: the list's copy must already hold
            // the buffer ids that drawing and unloading use.
            Raylib.UploadMesh(ref mesh, false);
            _meshes.Add(mesh);
        }
    }

    /// <summary>
    /// Clearing the list keeps a second call from freeing the same meshes again, and the -1 makes
    /// the next visible draw build new ones. The material is left for Stop, so rebuilds reuse it.
    /// </summary>
    private void Unload()
    {
        foreach (Mesh mesh in _meshes) Raylib.UnloadMesh(mesh);
        _meshes.Clear();
        _builtVersion = -1;
    }

    /// <summary>Neighbouring areas get clearly different greens and blues.</summary>
    private static Color AreaColor(int area)
    {
        // The product wraps at 32 bits, which scatters neighbouring area numbers. The masks keep
        // red in 40..103, green in 150..245 and blue in 110..237, so no byte overflows: area 0 is
        // (40, 150, 110) and area 1 is (89, 239, 165).
        uint h = (uint)area * 2654435761u;
        return new Color((byte)(40 + (h & 0x3F)), (byte)(150 + ((h >> 8) & 0x5F)), (byte)(110 + ((h >> 16) & 0x7F)), (byte)200);
    }

    /// <summary>The game's left-handed frame to the renderer's: Z turns around.</summary>
    private static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);
}
