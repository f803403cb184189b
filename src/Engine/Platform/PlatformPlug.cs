using Engine.Core;

namespace Engine.Platform;

/// <summary>Plugs the application into the runtime as <c>runtime.Application</c>.</summary>
public static class PlatformPlug
{
    extension(Runtime runtime)
    {
        /// <summary>The application around the game: quitting, web pages, notifications, the screen and quality; made on first use.</summary>
        public Application Application => runtime.Service(static r => new Application(r));
    }
}
