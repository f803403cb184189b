using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.controller;
using Game.controller.abilities;

namespace Game.interaction;

/// <summary>
/// A pickup that switches on an ability the character carries but has off (dash, sprint…), named by
/// its shortened name. Touched by the player it plays "AbilityGet", hides and goes inert for the rest
/// of the scene.
/// </summary>
public sealed class PickupAbility : Behaviour
{
    /// <summary>An ability class with its names, as the pickup lists them.</summary>
    public sealed class Ability(Type type)
    {
        public Type type = type;
        public string name = type.Name;
        public string shortenedName = ReadableNames.AfterPrefix(type.Name);
        public bool state;
    }

    private sealed class Shared
    {
        public List<string> TMPList = [];
    }

    /// <summary>The shortened names of every ability class, in registry order (for the pickers of tools).</summary>
    public static List<string> TMPList
    {
        get => Engine.Core.Runtime.Current.Shared<Shared>().TMPList;
        set => Engine.Core.Runtime.Current.Shared<Shared>().TMPList = value;
    }

    public List<string> abilityShortenedNames = [];

    [ListToPopup(typeof(PickupAbility), nameof(TMPList))]
    public string Ability_To_Activate = "";

    public List<Ability> generalAbilities = [];
    public VelkAbilityBaseClass? selectedAbility;

    protected override void OnCreated()
    {
        // What tools do before a scene is saved: the names to choose from, in registry order.
        if (abilityShortenedNames.Count == 0) abilityShortenedNames = GetAllAbilities();
        TMPList = abilityShortenedNames;
    }

    private bool _chosen;

    protected override void OnFirstFrame()
    {
        if (!_chosen) Choose();
    }

    private void Choose()
    {
        _chosen = true;
        GetAllAbilities();
        int index = abilityShortenedNames.IndexOf(Ability_To_Activate);
        if (index < 0 || index >= generalAbilities.Count)
        {
            Log.Warning($"PickupAbility on \"{Name}\" names no ability \"{Ability_To_Activate}\"; it is one of: {string.Join(", ", abilityShortenedNames)}.");
            return;
        }
        Type chosen = generalAbilities[index].type;
        VelkAbilityManager? manager = VelkCharacterMainController.Instance?.velkAbilityManager;
        selectedAbility = manager?.SceneObject.GetComponent(chosen) as VelkAbilityBaseClass;
        if (selectedAbility is null)
            Log.Warning("PickupAbility cannot activate the " + Ability_To_Activate + " ability on your character because your character does not have the " + Ability_To_Activate + " script attached to its ability manager.");
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        // A pickup placed around the player is entered before its first frame.
        if (!_chosen) Choose();
        GetComponent<AudioManager>()?.Play("AbilityGet");
        if (GetComponent<MeshRenderer>() is { } look) look.Enabled = false;
        // Once only.
        if (GetComponent<SphereCollider>() is { } volume) volume.Enabled = false;
        if (Exists(selectedAbility)) selectedAbility!.abilityEnabled = true;
    }

    /// <summary>Rebuilds <see cref="generalAbilities"/> from the registry and gives their shortened names, in the same order.</summary>
    public List<string> GetAllAbilities()
    {
        generalAbilities = [.. FindAllTypes<VelkAbilityBaseClass>().Select(t => new Ability(t))];
        return [.. generalAbilities.Select(a => a.shortenedName)];
    }

    /// <summary>Every registered ability class that derives from T (T itself excluded), in registry order.</summary>
    public static IEnumerable<Type> FindAllTypes<T>() where T : VelkAbilityBaseClass =>
        AbilityRegistry.Classes.Where(t => t != typeof(T) && typeof(T).IsAssignableFrom(t));

    /// <summary>Tool: appends the names of every ability and sub-ability ("Character Movement: UnlockLeft") to the list.</summary>
    public void updateAbilities() =>
        abilityShortenedNames.AddRange(VelksResourceGrabbingFunctions.GetAllAbilitiesAndSubAbilities().Select(h => h.shortenedName));
}
