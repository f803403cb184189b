using Engine.Scenes;
using Game.channel;

namespace Game.shell;

// The design's name, looked up by the designers' scenes; the language reserves no such word today.
#pragma warning disable CS8981

/// <summary>A plain loading step: opens the scene at build index 1 at once and tells the native side ("102").</summary>
public sealed class loading : Behaviour
{
    protected override void OnFirstFrame()
    {
        Runtime.Scenes.Load(1);
        ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "102");
    }
}
#pragma warning restore CS8981
