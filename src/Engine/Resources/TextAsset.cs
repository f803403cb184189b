namespace Engine.Resources;

/// <summary>A text file of the game's content (configuration tables, licences), kept in the resource store.</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;

    public string Text { get; } = text;

    public override string ToString() => Text;
}
