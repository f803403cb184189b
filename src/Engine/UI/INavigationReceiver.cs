using Engine.UI.Feed;

namespace Engine.UI;

/// <summary>A component on the selected object told of a navigation move (arrow keys, stick, pad).</summary>
public interface INavigationReceiver
{
    void OnNavigated(MoveDirection direction);
}
