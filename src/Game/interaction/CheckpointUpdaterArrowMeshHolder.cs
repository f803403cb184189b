using Engine.Rendering;
using Engine.Scenes;

namespace Game.interaction;

/// <summary>The arrow of a checkpoint that shows which way the player will face there.</summary>
public sealed class CheckpointUpdaterArrowMeshHolder : Behaviour
{
    public MeshRenderer? arrowBase, arrowRight, arrowLeft;

    public void enableMeshes() => Show(true);

    public void disableMeshes() => Show(false);

    private void Show(bool shown)
    {
        if (arrowBase is not null) arrowBase.Enabled = shown;
        if (arrowRight is not null) arrowRight.Enabled = shown;
        if (arrowLeft is not null) arrowLeft.Enabled = shown;
    }
}
