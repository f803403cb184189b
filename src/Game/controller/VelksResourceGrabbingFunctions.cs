using Engine.Core;
using Engine.Scenes;
using Game.controller.abilities;

namespace Game.controller;

/// <summary>
/// Loads object templates by name from the resource store and makes instances without duplicates,
/// tests for components under a transform, and lists the ability classes for pickers and pickups.
/// </summary>
public sealed partial class VelksResourceGrabbingFunctions : Component
{
    /// <summary>The name of the throwaway object that holds one instance of a class while it is listed.</summary>
    public const string TemporaryObjectName = "Tempcube";

    private static Runtime Current => Runtime.Current;

    public static Template? getPrefabFromResourcesByName(string prefabName)
    {
        Template? template = Current.Resources.Load<Template>(prefabName);
        if (template is null) Current.Log.Error(prefabName + " not found in assets. Please restore the prefab.");
        return template;
    }

    public static SceneObject? addPrefabFromResourcesByName(string prefabName) =>
        addPrefabFromAssetsByName(prefabName, null, false);

    public static SceneObject? addPrefabFromAssetsByName(string prefabName, Transform? parent) =>
        addPrefabFromAssetsByName(prefabName, parent, false);

    public static SceneObject? addPrefabFromAssetsByName(string prefabName, Transform? parent, bool allowDuplicates)
    {
        if (!allowDuplicates && Current.Scenes.Find(prefabName) is not null)
        {
            Current.Log.Warning("There is already a " + prefabName + " in the active scene. Please allow duplicates in your addPrefabFromAssetsByName() function call if you wish to allow duplicates of " + prefabName + ".");
            return null;
        }
        Template? template = getPrefabFromResourcesByName(prefabName);
        if (template is null) return null;
        SceneObject instance = template.CreateInstance(Current, null, (Vector3.Zero, Quaternion.Identity));
        // Named exactly after the template, the next call finds it and refuses a second one.
        if (!allowDuplicates) instance.Name = prefabName;
        if (parent is not null) instance.Transform.SetParent(parent, keepWorldPose: true);
        return instance;
    }

    public static SceneObject? addPrefabFromAssetsByName(string prefabName, Transform? parent, bool allowDuplicates, Vector3 localPos)
    {
        SceneObject? instance = addPrefabFromAssetsByName(prefabName, parent, allowDuplicates);
        if (instance is not null) instance.Transform.LocalPosition = localPos;
        return instance;
    }

    public static SceneObject? addPrefabFromAssetsByName(string prefabName, Transform? parent, bool allowDuplicates, Vector3 localPos, Quaternion localRot)
    {
        SceneObject? instance = addPrefabFromAssetsByName(prefabName, parent, allowDuplicates, localPos);
        if (instance is not null) instance.Transform.LocalRotation = localRot;
        return instance;
    }

    public static SceneObject? addPrefabFromAssetsByName(string prefabName, Transform? parent, bool allowDuplicates, Vector3 localPos, Quaternion localRot, Vector3 localScale)
    {
        SceneObject? instance = addPrefabFromAssetsByName(prefabName, parent, allowDuplicates, localPos, localRot);
        if (instance is not null) instance.Transform.LocalScale = localScale;
        return instance;
    }

    /// <summary>Templates hold no components to look up outside the editing tools: always null, with an error.</summary>
    public static Component? getComponentFromAssetsByName(string name)
    {
        _ = name;
        Current.Log.Error("Cannot use the GetComponentFromAssetsByName function outside of the Kesto Editor.");
        return null;
    }

    /// <summary>Whether a T sits on the object or any of its descendants, inactive ones included.</summary>
    public static bool TryGetComponentInChildren<T>(Transform parentObject) where T : class =>
        parentObject.SceneObject.GetComponentInChildren<T>(includeInactive: true) is not null;

    /// <summary>
    /// One throwaway instance of every registered ability class assignable to T (T itself excluded), on a
    /// temporary object that is destroyed when the next one is asked for.
    /// </summary>
    public static IEnumerable<T> FindAllAbilityScripts<T>() where T : VelkAbilityBaseClass => ThrowawayInstances<T>(AbilityRegistry.Classes);

    /// <summary>One instance of each class of <paramref name="classes"/> assignable to T (T excluded), each destroyed when the next is asked for.</summary>
    private static IEnumerable<T> ThrowawayInstances<T>(IReadOnlyList<Type> classes) where T : Component
    {
        foreach (Type type in classes)
        {
            if (type == typeof(T) || !typeof(T).IsAssignableFrom(type)) continue;
            SceneObject temporary = Current.CreateObject(TemporaryObjectName);
            try
            {
                if (temporary.AddComponent(type) is T instance) yield return instance;
            }
            finally
            {
                temporary.DestroyNow();
            }
        }
    }

    /// <summary>Every ability class, each followed by its sub-abilities, with readable names.</summary>
    public static List<AbilityScriptAndNameHolder> GetAllAbilitiesAndSubAbilities()
    {
        var result = new List<AbilityScriptAndNameHolder>();
        foreach (VelkAbilityBaseClass ability in FindAllAbilityScripts<VelkAbilityBaseClass>())
        {
            result.Add(new AbilityScriptAndNameHolder(ability));
            foreach (VelkAbilityBaseClass.subAbilityUnlock sub in ability.subAbilityUnlocks)
                result.Add(new AbilityScriptAndNameHolder(ability, sub.subAbilityName));
        }
        return result;
    }
}
