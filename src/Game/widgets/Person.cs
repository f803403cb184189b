namespace Game.widgets;

/// <summary>A record of the sample list.</summary>
public sealed class Person
{
    public string name = "";
    public int level;
}
