namespace Desktop.Tests.UI;

/// <summary>The game's interface font, as the program hands it to the host.</summary>
internal static class GameFont
{
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, Game.content.ContentList.UiFontFile);
}
