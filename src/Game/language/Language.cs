namespace Game.language;

/// <summary>The languages the game shows its texts in; the game is written in Chinese.</summary>
public enum Language
{
    Chinese,
    English,
}
