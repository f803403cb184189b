using Engine.Scenes;
using Game.shell;

namespace Game.scenes;

/// <summary>The boot scene, first in the build list: the run's lasting objects and the screen set-up.</summary>
public static class EnterScene
{
    public const string Name = "EnterScene";

    public static void Build(Scene scene)
    {
        PersistentObjects.Ensure(scene.Runtime);
        scene.Runtime.CreateObject("EnterController").AddComponent<EnterController>();
    }
}
