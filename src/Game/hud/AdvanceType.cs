namespace Game.hud;

/// <summary>How a popup goes on: after a time, when its buttons are pressed, or when someone outside asks.</summary>
public enum AdvanceType
{
    Time = 0,
    WaitForInput = 1,
    External = 2,
}
