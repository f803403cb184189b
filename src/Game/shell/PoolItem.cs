using Engine.Scenes;

namespace Game.shell;

/// <summary>The objects of one pool key: those ready for reuse and those handed out.</summary>
public class PoolItem
{
    public Queue<SceneObject> queueUnused = new();

    public List<SceneObject> listUsed = [];
}
