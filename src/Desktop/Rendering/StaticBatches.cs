using Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Engine.Rendering.Material;
using EngineMesh = Engine.Rendering.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// Finds the renderers that stay put and merges them per material and stretch of the world into
/// <see cref="StaticBatch"/>es, so walls, floors and props cost a handful of calls. A renderer that has
/// not moved or changed for a few frames joins a batch; one that then moves, changes mesh, material,
/// layer or shadow flags, or stops drawing, leaves it (its batch is rebuilt), and one that moved out of
/// a batch is drawn on its own from then on. The rest are <see cref="Loose"/>, drawn one by one.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    /// <summary>Frames a renderer must stay as it is before it is merged.</summary>
    public const int SettleFrames = 10;

    /// <summary>The side of the world's cells in metres: batches never gather from further apart.</summary>
    public const float CellSize = 16f;

    private sealed class Tracked
    {
        public long Pose;
        public EngineMesh? Mesh;
        public int MeshVersion;
        public EngineMaterial? Material;
        public bool Transparent;
        public int Layer;
        public bool Cast, Receive;
        public int Still;
        public bool Mobile;
        public StaticBatch? Batch;
        public long Seen;
    }

    private readonly Dictionary<MeshRenderer, Tracked> _tracked = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<StaticBatch.Key, List<StaticBatch>> _byKey = [];
    private readonly List<StaticBatch> _batches = [];
    private readonly List<MeshRenderer> _loose = [];
    private readonly List<MeshRenderer> _gone = [];
    private long _frame;

    /// <summary>Whether renderers are merged at all (off: every renderer is loose).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>This frame's renderers with a mesh that are not in a batch.</summary>
    public IReadOnlyList<MeshRenderer> Loose => _loose;

    /// <summary>The batches, each with at least one member.</summary>
    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>Renderers merged into batches.</summary>
    public int Merged { get; private set; }

    /// <summary>Sorts this frame's renderers into batches and loose ones, rebuilding the batches that changed.</summary>
    public void Update(IReadOnlyList<MeshRenderer> renderers)
    {
        _frame++;
        _loose.Clear();
        int seen = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            EngineMesh? mesh = renderer.Mesh;
            if (mesh is null) continue;
            if (!_tracked.TryGetValue(renderer, out Tracked? t))
            {
                t = new Tracked();
                Record(t, renderer, mesh);
                _tracked.Add(renderer, t);
            }
            else if (Changed(t, renderer, mesh, out bool moved))
            {
                if (t.Batch is not null)
                {
                    Leave(t, renderer);
                    t.Mobile |= moved;
                }
                Record(t, renderer, mesh);
                t.Still = 0;
            }
            else if (t.Still < SettleFrames)
            {
                t.Still++;
            }
            t.Seen = _frame;
            seen++;
            if (t.Batch is not null) continue;
            if (Enabled && !t.Mobile && t.Still >= SettleFrames && !t.Transparent && mesh.VertexCount > 0)
                Join(t, renderer);
            else
                _loose.Add(renderer);
        }
        if (seen < _tracked.Count) ForgetUnseen();
        Rebuild();
    }

    private static bool Changed(Tracked t, MeshRenderer r, EngineMesh mesh, out bool moved)
    {
        EngineMaterial? material = r.Material;
        moved = t.Pose != r.Transform.PoseVersion;
        return moved || t.Mesh != mesh || t.MeshVersion != mesh.Version || t.Material != material
            || t.Transparent != (material?.Transparent ?? false) || t.Layer != r.SceneObject.Layer
            || t.Cast != r.CastShadows || t.Receive != r.ReceiveShadows;
    }

    private static void Record(Tracked t, MeshRenderer r, EngineMesh mesh)
    {
        t.Pose = r.Transform.PoseVersion;
        t.Mesh = mesh;
        t.MeshVersion = mesh.Version;
        t.Material = r.Material;
        t.Transparent = t.Material?.Transparent ?? false;
        t.Layer = r.SceneObject.Layer;
        t.Cast = r.CastShadows;
        t.Receive = r.ReceiveShadows;
    }

    private void Join(Tracked t, MeshRenderer renderer)
    {
        Vector3 c = renderer.WorldBounds.Center / CellSize;
        var key = new StaticBatch.Key(t.Material, t.Layer, t.Cast, t.Receive, (int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Floor(c.Z));
        if (!_byKey.TryGetValue(key, out List<StaticBatch>? list))
        {
            list = [];
            _byKey.Add(key, list);
        }
        int vertices = t.Mesh!.VertexCount;
        StaticBatch? batch = null;
        foreach (StaticBatch b in list)
        {
            if (b.Vertices + vertices > EngineMesh.MaximumVertices) continue;
            batch = b;
            break;
        }
        if (batch is null)
        {
            batch = new StaticBatch(key);
            list.Add(batch);
            _batches.Add(batch);
        }
        batch.Members.Add(renderer);
        batch.Vertices += vertices;
        batch.Dirty = true;
        t.Batch = batch;
        Merged++;
    }

    private void Leave(Tracked t, MeshRenderer renderer)
    {
        StaticBatch batch = t.Batch!;
        batch.Members.Remove(renderer);
        batch.Vertices -= t.Mesh!.VertexCount;
        batch.Dirty = true;
        t.Batch = null;
        Merged--;
    }

    // Renderers that stopped drawing (disabled, destroyed, their mesh taken away) leave their batches.
    private void ForgetUnseen()
    {
        foreach ((MeshRenderer renderer, Tracked t) in _tracked)
            if (t.Seen != _frame) _gone.Add(renderer);
        foreach (MeshRenderer renderer in _gone)
        {
            if (_tracked.Remove(renderer, out Tracked? t) && t.Batch is not null) Leave(t, renderer);
        }
        _gone.Clear();
    }

    private void Rebuild()
    {
        for (int i = _batches.Count - 1; i >= 0; i--)
        {
            StaticBatch batch = _batches[i];
            if (!batch.Dirty) continue;
            Release(batch);
            if (batch.Members.Count == 0)
            {
                _batches.RemoveAt(i);
                List<StaticBatch> list = _byKey[batch.Of];
                list.Remove(batch);
                if (list.Count == 0) _byKey.Remove(batch.Of);
                continue;
            }
            Build(batch);
        }
    }

    private static unsafe void Build(StaticBatch batch)
    {
        int vertices = 0, triangles = 0;
        foreach (MeshRenderer r in batch.Members)
        {
            vertices += r.Mesh!.VertexCount;
            triangles += r.Mesh.TriangleCount;
        }
        var mesh = new Raylib_cs.Mesh(vertices, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        int v = 0, t = 0;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (MeshRenderer r in batch.Members)
        {
            EngineMesh source = r.Mesh!;
            Matrix4x4 toWorld = r.Transform.LocalToWorld;
            Matrix4x4.Invert(toWorld, out Matrix4x4 inverse);
            Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
            // The mirror into the renderer's frame turns triangles over, as does a mirroring pose; both
            // together leave them as they are.
            bool flip = toWorld.GetDeterminant() >= 0f;
            ReadOnlySpan<Vector3> points = source.Vertices, normals = source.Normals;
            ReadOnlySpan<Vector2> uvs = source.Uvs;
            for (int i = 0; i < points.Length; i++)
            {
                Vector3 p = Vector3.Transform(points[i], toWorld);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                p = Mirror.Point(p);
                Vector3 n = Mirror.Point(Vector3.Normalize(Vector3.TransformNormal(normals[i], normalMatrix)));
                int at = (v + i) * 3;
                mesh.Vertices[at] = p.X;
                mesh.Vertices[at + 1] = p.Y;
                mesh.Vertices[at + 2] = p.Z;
                mesh.Normals[at] = n.X;
                mesh.Normals[at + 1] = n.Y;
                mesh.Normals[at + 2] = n.Z;
                mesh.TexCoords[(v + i) * 2] = uvs[i].X;
                mesh.TexCoords[(v + i) * 2 + 1] = uvs[i].Y;
            }
            ReadOnlySpan<int> indices = source.Triangles;
            for (int i = 0; i < indices.Length; i += 3)
            {
                mesh.Indices[t + i] = (ushort)(v + indices[i]);
                mesh.Indices[t + i + 1] = (ushort)(v + indices[flip ? i + 2 : i + 1]);
                mesh.Indices[t + i + 2] = (ushort)(v + indices[flip ? i + 1 : i + 2]);
            }
            v += points.Length;
            t += indices.Length;
        }
        Raylib.UploadMesh(ref mesh, false);
        batch.Gpu = mesh;
        batch.HasGpu = true;
        batch.Bounds = Bounds.FromMinMax(min, max);
        batch.Dirty = false;
    }

    private static void Release(StaticBatch batch)
    {
        if (!batch.HasGpu) return;
        Raylib.UnloadMesh(batch.Gpu);
        batch.HasGpu = false;
    }

    public void Dispose()
    {
        foreach (StaticBatch batch in _batches) Release(batch);
        _batches.Clear();
        _byKey.Clear();
        _tracked.Clear();
    }
}
