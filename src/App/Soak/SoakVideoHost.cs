using Engine.Core;
using Game.channel;
using Game.scenes;

namespace App.Soak;

/// <summary>The native side as a soak needs it: every rewarded video is watched to the end a second later; other calls are taken silently.</summary>
public sealed class SoakVideoHost : IHostActivity
{
    private readonly Runtime _runtime;
    private double _answerAt = double.PositiveInfinity;

    public SoakVideoHost(Runtime runtime) => _runtime = runtime;

    public int Videos { get; private set; }

    public void Call(string method, string parameter)
    {
        if (method is not (ClientIde.Video or ClientIde.TestVideo)) return;
        _answerAt = _runtime.Clock.UnscaledTime + 1.0;
        Videos++;
    }

    /// <summary>Answers a video whose second is up; called between frames, as the native side answers.</summary>
    public void AnswerDue()
    {
        if (_runtime.Clock.UnscaledTime < _answerAt) return;
        _answerAt = double.PositiveInfinity;
        ClientIdeMessage.Deliver(_runtime, PersistentObjects.ReceiverName, nameof(ClientIdeMessage.callMsg), "reward");
    }
}
