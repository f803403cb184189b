using Game.items;

namespace Game.controller;

// The usable item classes, listed the way the ability classes are.
public sealed partial class VelksResourceGrabbingFunctions
{
    /// <summary>
    /// One throwaway instance of every registered usable item class assignable to T (T itself excluded),
    /// on a temporary object that is destroyed when the next one is asked for.
    /// </summary>
    public static IEnumerable<T> FindAllFPSItemScripts<T>() where T : VelkFPSUsableItemBaseClass => ThrowawayInstances<T>(ItemRegistry.Classes);

    /// <summary>Every usable item class with its readable names.</summary>
    public static List<ItemScriptAndNameHolder> GetAllItems() =>
        [.. FindAllFPSItemScripts<VelkFPSUsableItemBaseClass>().Select(item => new ItemScriptAndNameHolder(item))];
}
