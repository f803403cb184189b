using Engine.Scenes;

namespace Game.monsters;

/// <summary>Marks the volume of room 1.</summary>
public sealed class Room1Collider : Behaviour;
