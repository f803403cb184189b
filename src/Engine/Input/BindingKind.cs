namespace Engine.Input;

/// <summary>What a binding reads.</summary>
public enum BindingKind
{
    /// <summary>One control, by its path.</summary>
    Control,

    /// <summary>A 2D vector from four controls: up, down, left, right (WASD, arrows).</summary>
    Vector2D,

    /// <summary>A 1D axis from two controls: negative, positive.</summary>
    Axis,
}
