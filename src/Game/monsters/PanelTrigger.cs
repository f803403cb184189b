using Engine.Physics;
using Engine.Scenes;
using Game.shell;

namespace Game.monsters;

/// <summary>
/// A deadly volume of room 3: the player who falls in dies (once, while not dead already) and a monster
/// that wanders in is sent back to <see cref="monsterPoint"/> at once.
/// </summary>
public sealed class PanelTrigger : Behaviour
{
    public SceneObject? finishPanel;
    public Transform? monsterPoint;

    protected override void OnTriggerEntered(Collider other)
    {
        PlayerData record = GameManager.instance.playerData;
        if (other.CompareTag("Player") && !record.isDie)
        {
            record.isDie = true;
            if (finishPanel is null) return;
            finishPanel.SetActive(true);
            if (finishPanel.GetComponent<FinishPanel>() is { } panel) panel.roomNum = 3;
        }
        else if (other.CompareTag("Monster") && monsterPoint is not null)
        {
            other.Transform.Position = monsterPoint.Position;
        }
    }
}
