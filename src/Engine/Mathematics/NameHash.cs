namespace Engine.Mathematics;

/// <summary>A stable 32-bit hash of a name (FNV-1a over its UTF-16 code units), for parameter ids.</summary>
public static class NameHash
{
    public static int Of(string name)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name)
            {
                hash ^= c;
                hash *= 16777619;
            }
            return (int)hash;
        }
    }
}
