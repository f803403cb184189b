using Engine.Core;

namespace Engine.Navigation;

/// <summary>Plugs the navigation system into the runtime as <c>runtime.Navigation</c>.</summary>
public static class NavigationPlug
{
    extension(Runtime runtime)
    {
        /// <summary>Walkable data, path queries and the navigation agents; made on first use.</summary>
        public NavigationSystem Navigation => runtime.Service(static r => new NavigationSystem(r));
    }
}
