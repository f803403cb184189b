using Engine.Core;
using Engine.Scenes;

namespace Game.content.items;

/// <summary>Puts the held models of the four items and the blaster's projectile into the resource store, by the names the items ask for.</summary>
public static class ItemTemplates
{
    public static void Register(Runtime runtime)
    {
        runtime.Resources.Register(BlasterModel.Name, new Template(BlasterModel.Name, BlasterModel.Build));
        runtime.Resources.Register(FlashlightModel.Name, new Template(FlashlightModel.Name, FlashlightModel.Build));
        runtime.Resources.Register(GrabberModel.Name, new Template(GrabberModel.Name, GrabberModel.Build));
        runtime.Resources.Register(SwordModel.Name, new Template(SwordModel.Name, SwordModel.Build));
        runtime.Resources.Register(ProjectileModel.Name, new Template(ProjectileModel.Name, ProjectileModel.Build));
    }
}
