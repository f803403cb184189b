using Engine.Core;

namespace Engine.UI;

/// <summary>Plugs the user interface into the runtime as <c>runtime.UI</c>.</summary>
public static class UiPlug
{
    extension(Runtime runtime)
    {
        /// <summary>The user interface: canvases, their drawing, the font's sizes and the event system; made on first use.</summary>
        public UserInterface UI => runtime.Service(static r => new UserInterface(r));
    }
}
