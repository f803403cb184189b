namespace Engine.UI.Feed;

/// <summary>Fills <see cref="UiInput"/> from the devices at the start of every frame, before the event system reads it.</summary>
public interface IUiInputFeed
{
    void Fill(UiInput input);
}
