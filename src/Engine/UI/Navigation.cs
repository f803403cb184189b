namespace Engine.UI;

/// <summary>Where navigation goes from a selectable: by a mode, or to named neighbours.</summary>
public readonly record struct Navigation(
    NavigationMode Mode,
    Selectable? Up = null,
    Selectable? Down = null,
    Selectable? Left = null,
    Selectable? Right = null)
{
    public static Navigation Automatic => new(NavigationMode.Automatic);

    public static Navigation Disabled => new(NavigationMode.None);

    public static Navigation Explicit(Selectable? up, Selectable? down, Selectable? left, Selectable? right) =>
        new(NavigationMode.Explicit, up, down, left, right);
}
