using Engine.Core;

namespace Game.web;

/// <summary>
/// Cancels the posts whose routine has stopped (its object destroyed or switched off, the routine
/// stopped by hand): a waiting routine checks its post every frame, so a post left unchecked through a
/// frame has nobody waiting for it.
/// </summary>
internal sealed class WebRequestWatch(Runtime runtime) : RuntimeSystem(runtime)
{
    private readonly List<PendingPost> _posts = [];

    public override int Order => SystemOrder.Rendering + 100;

    public static WebRequestWatch Of(Runtime runtime) => runtime.GetSystem<WebRequestWatch>() ?? runtime.AddSystem(new WebRequestWatch(runtime));

    public void Add(PendingPost post) => _posts.Add(post);

    protected override void OnFrameEnd()
    {
        long frame = Runtime.Clock.FrameCount;
        for (int i = _posts.Count - 1; i >= 0; i--)
        {
            PendingPost post = _posts[i];
            if (!post.IsReleased && post.LastChecked >= frame) continue;
            if (!post.IsReleased) post.Abandon();
            _posts.RemoveAt(i);
        }
    }
}
