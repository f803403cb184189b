using Engine.Scenes;

namespace Game.channel;

/// <summary>An ad icon shown only on channels that allow it: as the receiver knows on the icon's first frame, or as told.</summary>
public sealed class AdShowIcon : Behaviour
{
    protected override void OnFirstFrame() => ChengeShow(ClientIdeMessage.Find()?.showAdIcon ?? false);

    public void ChengeShow(bool show) => SceneObject.SetActive(show);
}
