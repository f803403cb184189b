using Engine.Scenes;

namespace Game.shell;

/// <summary>The privacy-consent panel: agreeing closes it and marks the record's consent.</summary>
public sealed class PrivaPlane : Behaviour
{
    public void OnClick()
    {
        SceneObject.SetActive(false);
        PlayerData record = GameManager.instance.playerData;
        if (record.Privacy != 1) record.Privacy = 1;
    }
}
