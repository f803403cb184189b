namespace Engine.UI;

/// <summary>A component on the selected object told when cancel is pressed (Escape, the pad's east button).</summary>
public interface ICancelReceiver
{
    void OnCancelled();
}
