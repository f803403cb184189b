/*
 * Checks how name, path, tag and type lookups treat inactive objects, and how layer names become
 * indices and bit masks. The first test builds one small tree beside a separate hidden object,
 * queries both, then switches off the middle of the tree and queries again, so its later
 * assertions depend on the earlier steps. xUnit makes a new instance of the class for each test,
 * so no objects carry over between them.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class FindTests
{
    private readonly Runtime _runtime = new();

    private sealed class Marker : Behaviour;

    [Fact]
    public void Find_by_name_tag_type_and_path_skips_inactive_objects_unless_asked()
    {
        SceneObject canvas = _runtime.CreateObject("Canvas");
        SceneObject bg = _runtime.CreateObject("bg", canvas.Transform);
        SceneObject button = _runtime.CreateObject("newGameBtn", bg.Transform);
        button.Tag = "Player";
        button.AddComponent<Marker>();
        SceneObject hidden = _runtime.CreateObject("hidden");
        hidden.AddComponent<Marker>();
        hidden.Tag = "Player";
        hidden.SetActive(false);

        Assert.Same(button, _runtime.Scenes.Find("newGameBtn"));
        Assert.Same(button, _runtime.Scenes.Find("Canvas/bg/newGameBtn"));
        Assert.Same(button.Transform, canvas.Transform.Find("bg/newGameBtn"));
        Assert.Null(canvas.Transform.Find("bg/missing"));
        Assert.Null(_runtime.Scenes.Find("hidden"));
        Assert.Same(button, _runtime.Scenes.FindWithTag("Player"));
        Assert.Single(_runtime.Scenes.FindAllWithTag("Player"));
        Assert.Single(_runtime.Scenes.FindComponents<Marker>());
        // The hidden object carries the same tag and component, so the single matches above show
        // that it was skipped, not that it failed to match.
        Assert.Equal(2, _runtime.Scenes.FindComponents<Marker>(includeInactive: true).Count);

        bg.SetActive(false);
        Assert.Null(_runtime.Scenes.Find("newGameBtn"));
        // A child path still reaches inactive children.
        Assert.Same(button.Transform, canvas.Transform.Find("bg/newGameBtn"));
        Assert.Null(canvas.GetComponentInChildren<Marker>());
        Assert.NotNull(canvas.GetComponentInChildren<Marker>(includeInactive: true));
    }

    [Fact]
    public void Layers_and_masks_by_name()
    {
        Assert.Equal(0, Layers.IndexOf("Default"));
        int item = Layers.IndexOf("VelkFPSUsableItem");
        Assert.True(item > 0);
        int mask = Layers.Mask("Default", "VelkFPSUsableItem", "NoSuchLayer");
        // Default gives bit 0 and the usable item its own bit; the unknown name adds nothing to
        // the mask.
        Assert.Equal(1 | (1 << item), mask);
        Assert.True(Layers.Contains(mask, item));
        SceneObject o = _runtime.CreateObject("o");
        // An int mask has room for layers 0 to 31, so 40 is refused and the object stays on layer
        // 0.
        o.Layer = 40;
        Assert.Equal(0, o.Layer);
    }
}
