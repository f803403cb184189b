using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.content.panels;

namespace Game.scenes;

/// <summary>How the start menu and the loading screen begin: the run's lasting objects, a free pointer and their canvas.</summary>
public static class MenuScreen
{
    public static Canvas Begin(Runtime runtime)
    {
        PersistentObjects.Ensure(runtime);
        runtime.Input.Cursor.IsLocked = false;
        return PanelLook.Canvas(runtime, "Canvas", 0);
    }
}
