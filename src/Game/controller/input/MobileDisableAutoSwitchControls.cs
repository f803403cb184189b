using Engine.Scenes;

namespace Game.controller.input;

/// <summary>A marker on the touch canvas; it does nothing itself.</summary>
public sealed class MobileDisableAutoSwitchControls : Component;
