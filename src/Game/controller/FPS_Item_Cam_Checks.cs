using Engine.Scenes;

namespace Game.controller;

/// <summary>On the held-item camera: checks that the layer it draws exists.</summary>
public sealed class FPS_Item_Cam_Checks : Behaviour
{
    protected override void OnCreated()
    {
        if (Layers.IndexOf("VelkFPSUsableItem") < 0)
            Log.Error("New layer VelkFPSUsableItem must be created and assigned in Layer Manager so FPSUsableItems can be seen by the FPSUsableItemsCamera and Player.");
    }
}
