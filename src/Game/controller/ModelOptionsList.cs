using Engine.Scenes;

namespace Game.controller;

/// <summary>References to the character's model choices, kept with the character for tooling.</summary>
public sealed class ModelOptionsList : Component
{
    public SceneObject? armature;
    public SceneObject? capsule;
}
