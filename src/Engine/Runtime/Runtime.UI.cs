using Engine.UI;

namespace Engine;

public sealed partial class Runtime
{
    private UserInterface? _ui;

    /// <summary>The user interface: canvases, their drawing, the font's sizes and the event system.</summary>
    public UserInterface UI => _ui ??= AddSystem(new UserInterface(this));
}
