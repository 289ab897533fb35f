/*
 * Creates, copies, hides and destroys scene objects for the rest of the code.
 * AdjustUiTemplateInstances keeps a list of widgets at a wanted length, and HideTemplateIfInternal
 * suits it when the template sits in the same container. Destruction goes through DestroyObject,
 * which passes over targets that are no longer alive. StowPooledObject is the shared return step
 * of both object pools.
 */
using Tobrel.UI.SV2;

namespace Tobrel;

// Making, placing and destroying scene objects.
public static partial class Helper
{
    public static T CreateSceneObjectWithComponent<T>(string name, Transform? parent = null)
        where T : Component, new()
    {
        // Looks before adding, so a component that a new object already has is reused.
        return new SceneObject(name, parent).GetComponentOrAdd<T>();
    }

    public static T InstantiateAndSetActive<T>(T template, Transform? parent, bool autoActive = true)
        where T : Component
    {
        T copy = template.Copy(parent);
        if (autoActive)
        {
            copy.SceneObject.SetActive(true);
        }

        return copy;
    }

    /// <summary>A copy that stays as active or inactive as its template.</summary>
    public static T InstantiateWithLink<T>(T template, Transform? parent)
        where T : Component
    {
        return template.Copy(parent);
    }

    /// <summary>A template kept inside the container that it fills must not show.</summary>
    public static void HideTemplateIfInternal(Component? template, Component parentComponent)
    {
        if (template.IsAlive() && template.Transform.IsChildNodeOf(parentComponent.Transform))
        {
            template.SceneObject.SetActive(false);
        }
    }

    /// <summary>Grows or shrinks a list of active copies of a template. True when the count changed.</summary>
    public static bool AdjustUiTemplateInstances<T>(
        List<T> widgetList, T template, Transform container, string namePrefix, int count, bool useLink = false)
        where T : Component
    {
        ExpectArgNotNull(widgetList, nameof(widgetList));
        ExpectArgNotNull(template, nameof(template));
        ExpectArgNotNull(container, nameof(container));
        // A negative count is treated as 0 and empties the list.
        count = Math.Max(count, 0);
        if (widgetList.Count == count)
        {
            return false;
        }

        while (widgetList.Count < count)
        {
            T widget = useLink ? InstantiateWithLink(template, container) : template.Copy(container);
            // The length before adding is the new widget's index: growing from 2 to 4 with the
            // prefix "Row" makes Row2 and Row3. Shrinking takes from the end, so names and indexes
            // keep matching.
            widget.SceneObject.Name = namePrefix + widgetList.Count;
            // The template may be hidden, and its copy would then start out inactive.
            widget.SceneObject.SetActive(true);
            widgetList.Add(widget);
        }

        while (widgetList.Count > count)
        {
            DestroyObject(widgetList[^1].SceneObject);
            widgetList.RemoveAt(widgetList.Count - 1);
        }

        // Reached only when the count changed, as the group's navigation links then no longer fit
        // its widgets. Inactive parents are searched too, so a closed panel is also marked.
        container.GetInParent<SelectableV2Group>(includeInactive: true)?.SetNavLinkDirty();
        return true;
    }

    public static void DestroyObject(EngineObject? target) => target.IfAlive()?.Destroy();

    public static void DestroyAllChildrenUnder(Transform t, bool activeObjectOnly = false)
    {
        // Goes backwards so that a child leaving the list does not shift those still to be
        // visited.
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            if (!activeObjectOnly || t.Children[i].SceneObject.ActiveInHierarchy)
            {
                DestroyObject(t.Children[i].SceneObject);
            }
        }
    }

    public static void DestroyAllNodes(IEnumerable<Component> components) => DestroyAllNodes(components.Select(c => c.SceneObject));

    /// <summary>
    /// Destroys while enumerating, so pass a sequence that the destruction itself does not change.
    /// </summary>
    public static void DestroyAllNodes(IEnumerable<SceneObject> sceneObjects)
    {
        foreach (var sceneObject in sceneObjects)
        {
            DestroyObject(sceneObject);
        }
    }

    public static SceneObject GetOrCreateRootSceneObject(string name, Scene? scene = null)
    {
        // A missing or unloaded scene falls back to the active one, for the search as well as for
        // the new object.
        scene = scene is { IsLoaded: true } ? scene : Scenes.Active;
        if (Array.Find(scene.Roots, root => root.IsAlive() && root.Name == name) is { } found)
        {
            return found;
        }

        var created = new SceneObject(name);
        // A new object does not necessarily start in the requested scene, and left elsewhere it
        // would be missed by the next search and created again.
        if (created.Scene != scene)
        {
            created.MoveToScene(scene);
        }

        return created;
    }

    public static void ResetTransform(Transform t)
    {
        t.LocalScale = Vec3.One;
        t.LocalRotation = Quat.Identity;
        t.LocalPosition = Vec3.Zero;
    }

    public static bool IsTransformIdentity(Transform t)
    {
        // The position and scale limits are squared, so they allow a deviation of about 0.00001. W
        // is the cosine of half the angle, so the rotation may be off by about 0.16 degrees.
        return t.LocalPosition.LengthSquared() < 1e-10f && t.LocalRotation.W > 0.999999f && V3.SqDistance(t.LocalScale, Vec3.One) < 1e-10f;
    }

    public static void SetSceneObjectLayerRecursively(SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (Transform child in root.Transform.Children)
        {
            SetSceneObjectLayerRecursively(child.SceneObject, layer);
        }
    }

    /// <summary>Puts a pool's object away. False when it was among the free ones already.</summary>
    internal static bool StowPooledObject(Component obj, Transform storageNode, bool alreadyFree)
    {
        // Done for a duplicate too; only the result differs. The pools add the object to their
        // free list on true alone, since an object listed twice would be handed out to two users.
        obj.SceneObject.SetActive(false);
        obj.Transform.SetParent(storageNode);
        if (alreadyFree)
        {
            Log.Error("Attempt to add dupe item " + obj.Name);
        }

        return !alreadyFree;
    }
}
