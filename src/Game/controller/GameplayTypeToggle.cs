using Engine.Scenes;

namespace Game.controller;

/// <summary>A marker on the object that switches gameplay types in the editing tools.</summary>
public sealed class GameplayTypeToggle : Component;
