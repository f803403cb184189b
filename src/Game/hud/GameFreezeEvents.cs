namespace Game.hud;

/// <summary>What one step of a popup sequence does.</summary>
public enum GameFreezeEvents
{
    Freeze = 0,
    Popup = 1,
    AdditionalSfx = 2,
    LockMouse = 3,
    UnlockMouse = 4,
    Unfreeze = 5,
    WaitForTime = 6,
    WaitForInput = 7,
}
