namespace Game.items;

/// <summary>The usable item classes in their listing order (pickers and pickups show them so).</summary>
public static class ItemRegistry
{
    public static IReadOnlyList<Type> Classes { get; } =
    [
        typeof(USABLEITEM_FPS_Blaster),
        typeof(USABLEITEM_FPS_Flashlight),
        typeof(USABLEITEM_FPS_Physics_Grabber),
        typeof(USABLEITEM_FPS_Sword),
    ];
}
