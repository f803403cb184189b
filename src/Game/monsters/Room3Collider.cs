using Engine.Scenes;

namespace Game.monsters;

/// <summary>Marks the volume of room 3.</summary>
public sealed class Room3Collider : Behaviour;
