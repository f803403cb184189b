namespace Game.interaction;

/// <summary>How long a checkpoint wipe keeps the character's active abilities locked.</summary>
public enum AbilityLockTiming
{
    LockActiveAbilitiesTillAnimationEnd = 0,
    LockActiveAbilitiesTillTeleport = 1,
    DontLockActiveAbilities = 2,
}
