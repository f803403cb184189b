using Engine.Scenes;

namespace Game.controller;

/// <summary>Marks the object under which the visible character model lives.</summary>
public sealed class ModelParent : Component;
