using Engine.Physics;
using Engine.Scenes;
using Game.shell;

namespace Game.scenes;

/// <summary>Kills the player who steps on it, as a monster would: the record's dead flag, then the finish panel.</summary>
public sealed class DeathPad : Behaviour
{
    public FinishPanel? finish;
    public int roomNum = 3;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.CompareTag("Player")) Kill(finish, roomNum);
    }

    public static void Kill(FinishPanel? finish, int room)
    {
        if (finish is null || finish.SceneObject.ActiveSelf) return;
        GameManager.instance.playerData.isDie = true;
        finish.roomNum = room;
        finish.SceneObject.SetActive(true);
    }
}
