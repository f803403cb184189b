namespace Engine.Navigation;

/// <summary>
/// A rectangle of connected walkable cells, the unit paths are searched over: columns
/// <see cref="X0"/>..<see cref="X1"/> and rows <see cref="Z0"/>..<see cref="Z1"/>, inclusive.
/// </summary>
public readonly record struct AreaRect(int X0, int Z0, int X1, int Z1);

/// <summary>
/// A way from one area into a neighbouring one: the shared stretch of border from <see cref="A"/> to
/// <see cref="B"/> (world points with the ground height there), on the side <see cref="Side"/> of the area it leaves.
/// </summary>
public readonly record struct AreaLink(int Target, int Side, Vector3 A, Vector3 B);
