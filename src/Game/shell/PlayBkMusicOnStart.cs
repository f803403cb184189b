using Engine.Scenes;

namespace Game.shell;

/// <summary>Starts a scene's background music ("Music/" + <see cref="musicName"/>) through the music manager.</summary>
public sealed class PlayBkMusicOnStart : Behaviour
{
    public string musicName = "";

    protected override void OnFirstFrame()
    {
        if (!string.IsNullOrEmpty(musicName)) MusicManager.GetInstance().PlayBkMusic(musicName);
    }
}
