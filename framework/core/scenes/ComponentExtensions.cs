/*
 * Shortcuts for getting at components and child nodes, mostly by looking first and adding only
 * what is missing. The debug names are built by Helper, so log messages share one format.
 * TryGetComponentOnce keeps its state in the caller's own fields.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tobrel;

/// <summary>Naming, finding and adding components and child nodes.</summary>
public static partial class ComponentExtensions
{
    public static string GetPath(this SceneObject sceneObject) => Helper.GetSceneObjectPath(sceneObject);

    /// <summary>How log messages name a component.</summary>
    public static string GetDebugPath(this Component? component) => Helper.PrintComponentDebugSource(component);

    public static Transform FindOrCreateChildNode(this Transform root, string name) =>
        root.Find(name) ?? root.SceneObject.Child(name).Transform;

    /// <summary>
    /// Scales by the ratio of wanted to current world scale. On one axis, local 2 with world 4 and
    /// a wanted 6 gives 2 * 6 / 4 = 3.
    /// </summary>
    public static void SetGlobalScale(this Transform t, Vec3 globalScale) => t.LocalScale *= V3.ScaleDiv(globalScale, t.WorldScale);

    public static T GetComponentOrAdd<T>(this SceneObject sceneObject)
        where T : Component, new()
    {
        return sceneObject.Get<T>() ?? sceneObject.Add<T>();
    }

    /// <summary>
    /// The count is a minimum: with three present and two asked for, all three come back.
    /// </summary>
    public static T[] GetMultipleComponentsOrAdd<T>(this SceneObject sceneObject, int count)
        where T : Component, new()
    {
        var components = sceneObject.GetAll<T>();
        while (components.Count < count)
        {
            components.Add(sceneObject.Add<T>());
        }

        return [.. components];
    }

    public static void GetComponentsAppend<T>(this Component component, List<T> list)
        where T : class
    {
        list.AddRange(component.GetAll<T>());
    }

    /// <summary>Looks a component up the first time only, so one that is added later is not found.</summary>
    public static bool TryGetComponentOnce<T>(this Component component, [NotNullWhen(true)] ref T? cache, ref bool triedOnce)
        where T : Component
    {
        // After the one lookup a dead or missing component stays missing until the caller resets
        // triedOnce.
        if (!cache.IsAlive() && !triedOnce)
        {
            triedOnce = true;
            cache = component.Get<T>();
        }

        return cache.IsAlive();
    }
}
