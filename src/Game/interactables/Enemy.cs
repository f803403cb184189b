using Engine.Scenes;

namespace Game.interactables;

/// <summary>A bare health counter for a level's enemy pieces.</summary>
public sealed class Enemy : Behaviour
{
    public int health = 5;

    public int getHealth() => health;

    public void setHealth(int number) => health = number;
}
