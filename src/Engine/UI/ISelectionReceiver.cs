namespace Engine.UI;

/// <summary>A component told when its object becomes, or stops being, the selected object.</summary>
public interface ISelectionReceiver
{
    void OnSelected();

    void OnDeselected();
}
