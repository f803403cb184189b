namespace Engine.UI;

/// <summary>A component on the selected object told when submit is pressed (Enter, the pad's south button).</summary>
public interface ISubmitReceiver
{
    void OnSubmitted();
}
