/*
 * Looks up nodes and components across the loaded scenes. Name and condition searches start from
 * _AllRoots, which does not filter out inactive roots, while component searches go scene by scene
 * through _FindComponentInScene, where the mode picks the walk. These sequences are lazy: a method
 * that wants one result pulls until the first hit, and one that wants an array drains them.
 */
namespace Tobrel;

// Searches through every loaded scene.
public static partial class Helper
{
    public enum FindRecursiveMode
    {
        None,
        DepthFirst,
        BredthFirst,
    }

    /// <summary>Finds a node by a <see cref="GraphSearchRequest"/> path.</summary>
    public static Transform? FindTransformInAllScene(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        var request = GraphSearchRequest.FromRequest(name);
        // The root is tested by itself before the search below it, and roots after the first hit
        // are not searched.
        return _AllRoots().Select(root => request.IsMatch(root) ? root : root.FindTransformRecursive(request))
            .FirstOrDefault(found => found != null);
    }

    /// <summary>
    /// Matches are added to what the list already holds. With a null list the condition still runs
    /// on each root.
    /// </summary>
    public static void FindTransformInAllSceneWithCondition(Predicate<SceneObject> condition, List<Transform>? appendOutput)
    {
        foreach (Transform root in _AllRoots())
        {
            if (condition(root.SceneObject))
            {
                appendOutput?.Add(root);
            }

            root.FindTransformRecursiveCondition(condition, appendOutput);
        }
    }

    public static T? FindComponentInAllScene<T>(FindRecursiveMode recursive = FindRecursiveMode.DepthFirst, bool includeInactive = false)
        where T : class
    {
        return Scenes.All.SelectMany(scene => _FindComponentInScene<T>(scene, recursive, includeInactive)).FirstOrDefault();
    }

    public static T[] FindComponentsInAllScene<T>(FindRecursiveMode recursive = FindRecursiveMode.DepthFirst, bool includeInactive = false)
        where T : class
    {
        return [.. Scenes.All.SelectMany(scene => _FindComponentInScene<T>(scene, recursive, includeInactive))];
    }

    /// <summary>
    /// The recursive flag widens only the component lookup below the found node. The path settles
    /// on one node first, so the result is null when that node lacks the component, even if another
    /// node fits the path.
    /// </summary>
    public static T? FindComponentInAllSceneWithName<T>(string? name, bool recursive = false, bool includeInactive = false)
        where T : class
    {
        Transform? node = FindTransformInAllScene(name);
        return recursive ? node?.GetInChildren<T>(includeInactive) : node?.Get<T>();
    }

    public static T? FindComponentNearest<T>(Vec3 v, bool includeInactive = false)
        where T : Component
    {
        // Squared distance ranks components as distance does. With no components MinBy gives null.
        return Scenes.FindAll<T>(includeInactive).MinBy(component => V3.SqDistance(component.Transform.Position, v));
    }

    static IEnumerable<Transform> _AllRoots() => Scenes.All.SelectMany(scene => scene.Roots).Select(root => root.Transform);

    // Lazy, so a caller that wants one component stops the walk there.
    static IEnumerable<T> _FindComponentInScene<T>(Scene scene, FindRecursiveMode mode, bool includeInactive)
        where T : class
    {
        var roots = scene.Roots.Where(root => includeInactive || root.ActiveInHierarchy);
        return mode switch
        {
            FindRecursiveMode.None => roots.SelectMany(root => root.GetAll<T>()),
            FindRecursiveMode.DepthFirst => roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive)),
            _ => _BreadthFirst(roots, includeInactive).Select(node => node.Get<T>()).OfType<T>(),
        };
    }

    /// <summary>
    /// Skipping an inactive child also skips what is below it, since only queued nodes have their
    /// children read. With roots A and B, and C under A, the order is A, B, C.
    /// </summary>
    static IEnumerable<SceneObject> _BreadthFirst(IEnumerable<SceneObject> roots, bool includeInactive)
    {
        var queue = new Queue<SceneObject>(roots);
        while (queue.TryDequeue(out var node))
        {
            yield return node;
            foreach (Transform child in node.Transform.Children)
            {
                if (includeInactive || child.SceneObject.ActiveInHierarchy)
                {
                    queue.Enqueue(child.SceneObject);
                }
            }
        }
    }
}
