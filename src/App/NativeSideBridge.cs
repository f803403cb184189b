using Desktop.Channel;
using Engine.Core;
using Game.channel;
using Game.scenes;

namespace App;

/// <summary>The game's channel bridge meets the desktop's native side: calls go to the stand-in, its answers to the game's receiver.</summary>
public sealed class NativeSideBridge : IHostActivity
{
    private readonly NativeChannelStandIn _standIn;

    private NativeSideBridge(NativeChannelStandIn standIn) => _standIn = standIn;

    /// <summary>Makes the stand-in the host activity of <paramref name="runtime"/>.</summary>
    public static void Connect(Runtime runtime, NativeChannelStandIn standIn)
    {
        standIn.Answer = (method, text) => ClientIdeMessage.Deliver(runtime, PersistentObjects.ReceiverName, method, text);
        runtime.MakeCurrent();
        ClientIdeSystem.HostActivity = new NativeSideBridge(standIn);
    }

    public void Call(string method, string parameter) => _standIn.Call(method, parameter);
}
