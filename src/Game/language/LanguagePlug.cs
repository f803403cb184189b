using Engine.Core;

namespace Game.language;

/// <summary>Plugs the game's language into the runtime as <c>runtime.Language</c>.</summary>
public static class LanguagePlug
{
    extension(Runtime runtime)
    {
        /// <summary>The language the texts are shown in, and its English texts; made on first use.</summary>
        public GameLanguage Language => runtime.Service(static r => new GameLanguage(r));
    }
}
