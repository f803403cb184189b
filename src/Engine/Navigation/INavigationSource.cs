namespace Engine.Navigation;

/// <summary>
/// A component that contributes level geometry to <see cref="NavigationSystem.BakeScene"/>: static
/// colliders, level pieces. Only active and enabled components are asked.
/// </summary>
public interface INavigationSource
{
    /// <summary>Adds this component's world-space shapes to <paramref name="input"/>.</summary>
    void AddTo(BakeInput input);
}
