namespace Game.controller.abilities;

/// <summary>
/// Marks a string field whose value is picked from the shared list <see cref="PropertyName"/> of
/// <see cref="MyType"/> (the pickups' lists of shortened names). Tooling reads it; the game does not.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ListToPopupAttribute(Type myType, string propertyName) : Attribute
{
    public Type MyType { get; } = myType;

    public string PropertyName { get; } = propertyName;
}
