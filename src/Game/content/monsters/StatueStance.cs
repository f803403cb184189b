namespace Game.content.monsters;

/// <summary>How a stone figure stands while it is still.</summary>
public enum StatueStance
{
    /// <summary>Head bowed, hands held over the face.</summary>
    Weeping,

    /// <summary>One arm pointing ahead.</summary>
    Pointing,

    /// <summary>Hands together in front of the chest.</summary>
    Praying,

    /// <summary>One arm raised high.</summary>
    Reaching,
}
