using Engine.Core;
using Game.channel;
using Game.shell;

namespace Game.scenes;

/// <summary>
/// The two objects that live for the whole run: the game manager and the receiver of the native side's
/// answers. The boot scene makes them; the other scenes make them only when started on their own.
/// </summary>
public static class PersistentObjects
{
    public const string ManagerName = "GameManager";

    /// <summary>The object the native side addresses its answers to.</summary>
    public const string ReceiverName = "ClientIdeMessage";

    public static void Ensure(Runtime runtime)
    {
        if (runtime.Scenes.FindComponent<GameManager>() is null) runtime.CreateObject(ManagerName).AddComponent<GameManager>();
        if (runtime.Scenes.FindComponent<ClientIdeMessage>() is null) runtime.CreateObject(ReceiverName).AddComponent<ClientIdeMessage>();
    }
}
