namespace Game.content.items;

/// <summary>The poses a model passes through while one animation state plays, eased from key to key.</summary>
public sealed class MotionTrack(string state, params MotionKey[] keys)
{
    public string State { get; } = state;

    public MotionKey[] Keys { get; } = keys;

    /// <summary>The offset and turn at <paramref name="t"/> (a fraction of the clip), holding the first and last keys beyond them.</summary>
    public (Vector3 Position, Vector3 Euler) Sample(float t)
    {
        MotionKey[] keys = Keys;
        if (keys.Length == 0) return (Vector3.Zero, Vector3.Zero);
        if (t <= keys[0].At) return (keys[0].Position, keys[0].Euler);
        for (int i = 1; i < keys.Length; i++)
        {
            MotionKey b = keys[i];
            if (t > b.At) continue;
            MotionKey a = keys[i - 1];
            float u = b.At > a.At ? (t - a.At) / (b.At - a.At) : 1f;
            // Smoothstep, so a motion starts and stops softly at every key.
            u = u * u * (3f - 2f * u);
            return (Vector3.Lerp(a.Position, b.Position, u), Vector3.Lerp(a.Euler, b.Euler, u));
        }
        return (keys[^1].Position, keys[^1].Euler);
    }
}
