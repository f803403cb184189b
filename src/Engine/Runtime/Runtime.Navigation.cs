using Engine.Navigation;

namespace Engine;

public sealed partial class Runtime
{
    private NavigationSystem? _navigation;

    /// <summary>Walkable data, path queries and the navigation agents.</summary>
    public NavigationSystem Navigation => _navigation ??= AddSystem(new NavigationSystem(this));
}
