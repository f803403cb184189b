namespace Engine.Navigation;

/// <summary>
/// A path as its corners, from the start to the end, on the ground. Filled by path queries; keep one
/// and pass it again so its buffer is reused.
/// </summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[16];

    public int Count { get; private set; }

    public Vector3 this[int index] => _corners[index];

    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, Count);

    /// <summary>The length along the corners, metres.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < Count; i++) length += Vector3.Distance(_corners[i - 1], _corners[i]);
            return length;
        }
    }

    public void Clear() => Count = 0;

    internal void Add(Vector3 corner)
    {
        if (Count > 0 && Vector3.DistanceSquared(_corners[Count - 1], corner) < 1e-10f) return;
        if (Count == _corners.Length) Array.Resize(ref _corners, Count * 2);
        _corners[Count++] = corner;
    }

    internal void Set(int index, Vector3 corner) => _corners[index] = corner;

    internal void Truncate(int count) => Count = Math.Min(Count, count);
}
