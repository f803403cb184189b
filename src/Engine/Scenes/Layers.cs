namespace Engine.Scenes;

/// <summary>The 32 layers of scene objects, by index and name, and masks built from their names.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>A mask with every layer in it.</summary>
    public const int Everything = ~0;

    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int UsableItem = 6;

    private static readonly string[] Names = CreateNames();

    private static string[] CreateNames()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[3] = "Player";
        names[4] = "Water";
        names[5] = "UI";
        names[6] = "VelkFPSUsableItem";
        names[7] = "Interactable";
        names[8] = "Monster";
        names[9] = "Ground";
        return names;
    }

    /// <summary>The name of a layer; empty for an unnamed or invalid index.</summary>
    public static string NameOf(int layer) => layer is >= 0 and < Count ? Names[layer] : "";

    /// <summary>The index of a named layer, or -1.</summary>
    public static int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(Names, name);
    }

    /// <summary>A mask of the named layers; unknown names add nothing.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int index = IndexOf(name);
            if (index >= 0) mask |= 1 << index;
        }
        return mask;
    }

    /// <summary>Whether a layer is in a mask.</summary>
    public static bool Contains(int mask, int layer) => layer is >= 0 and < Count && (mask & (1 << layer)) != 0;
}
