using Engine.Scenes;

namespace Game.monsters;

/// <summary>The level's main pieces in one place: the player, the three rooms and the monsters.</summary>
public sealed class ObjManager : Behaviour
{
    public SceneObject? player;
    public SceneObject? room1;
    public SceneObject? room2;
    public SceneObject? room3;
    public SceneObject? hungerMonster;
    public SceneObject? attackMonster;
    public SceneObject? bossMonster;
}
