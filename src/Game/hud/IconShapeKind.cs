namespace Game.hud;

/// <summary>The kinds of <see cref="IconShape"/>.</summary>
public enum IconShapeKind
{
    Disc,
    Ring,
    Line,
}
