using Engine.Core;
using Engine.Timing;

namespace Game.web;

/// <summary>
/// One post on its way, sent and answered on the thread pool while the routine that started it waits
/// (a routine checks its wait once every frame). When the routine stops without having waited for it
/// to the end, <see cref="WebRequestWatch"/> sees that it was not checked and cancels it.
/// </summary>
internal sealed class PendingPost : CustomWait, IDisposable
{
    private readonly Clock _clock;
    private readonly CancellationTokenSource _cancel = new();
    private Task<(bool IsNotError, string Text)> _exchange = null!;
    private bool _abandoned;

    private PendingPost(Runtime runtime)
    {
        _clock = runtime.Clock;
        LastChecked = _clock.FrameCount;
        WebRequestWatch.Of(runtime).Add(this);
    }

    /// <summary>The frame in which the waiting routine last checked this post.</summary>
    public long LastChecked { get; private set; }

    public bool IsReleased { get; private set; }

    public (bool IsNotError, string Text) Result => _exchange.Result;

    public override bool KeepWaiting
    {
        get
        {
            LastChecked = _clock.FrameCount;
            return !_exchange.IsCompleted;
        }
    }

    /// <summary>Starts <paramref name="exchange"/> (given a token that ends it, and whether it was given up) off the frame thread.</summary>
    public static PendingPost Start(Runtime runtime, Func<CancellationToken, Func<bool>, Task<(bool, string)>> exchange)
    {
        var post = new PendingPost(runtime);
        CancellationToken token = post._cancel.Token;
        post._exchange = Task.Run(() => exchange(token, () => Volatile.Read(ref post._abandoned)), CancellationToken.None);
        return post;
    }

    /// <summary>A post that failed before it was sent; its routine still hears of it on the next frame.</summary>
    public static PendingPost Failed(Runtime runtime, string error) => new(runtime) { _exchange = Task.FromResult((false, error)) };

    public void CancelAfter(TimeSpan delay) => _cancel.CancelAfter(delay);

    /// <summary>Gives the post up: the request is cancelled and released, and nobody is told.</summary>
    public void Abandon()
    {
        Volatile.Write(ref _abandoned, true);
        Dispose();
    }

    public void Dispose()
    {
        if (IsReleased) return;
        IsReleased = true;
        _cancel.Cancel();
        _cancel.Dispose();
    }
}
