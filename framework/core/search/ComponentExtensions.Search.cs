namespace Tobrel;

// Searches below and above a given node.
public static partial class ComponentExtensions
{
    public enum RecursiveStep
    {
        StepIn,
        StepOver,
        End,
    }

    /// <summary>The object that a search is visiting, and where the condition wants it to go next.</summary>
    public sealed class RecursiveState
    {
        public SceneObject g = null!;
        public RecursiveStep next;
    }

    public static Transform? FindTransformRecursive(this Transform root, string? name)
    {
        return root.FindTransformRecursive(GraphSearchRequest.FromRequest(name));
    }

    /// <summary>The last direct child that matches; failing that, the first find further down.</summary>
    public static Transform? FindTransformRecursive(this Transform root, GraphSearchRequest request)
    {
        return root.Children.LastOrDefault(request.IsMatch)
            ?? root.Children.Select(child => child.FindTransformRecursive(request)).FirstOrDefault(found => found != null);
    }

    /// <summary>Tests every node below the root, children last to first.</summary>
    public static void FindTransformRecursiveCondition(this Transform root, Predicate<SceneObject> condition, List<Transform>? outputAppend)
    {
        _Walk(root, state => condition(state.g), outputAppend, new RecursiveState());
    }

    /// <summary>The same with a condition that can skip a subtree or end the search.</summary>
    public static void FindTransformRecursiveCondition(
        this Transform root, Predicate<RecursiveState> condition, List<Transform>? outputAppend)
    {
        _Walk(root, condition, outputAppend, new RecursiveState());
    }

    /// <summary>Searches the parents, active or not, but not the object itself. A limit of 0 or less means all of them.</summary>
    public static T? GetComponentInParentOnly<T>(this Component component, int levelLimit = 0)
        where T : class
    {
        for (Transform? node = component.Transform.Parent; node != null; node = --levelLimit == 0 ? null : node.Parent)
        {
            if (node.Get<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static T? FindComponentInChild<T>(this Transform root, string name)
        where T : class
    {
        return root.Find(name)?.Get<T>();
    }

    public static T? FindComponentInChildRecursive<T>(this Transform root, string name)
        where T : class
    {
        return root.FindComponentInChild<T>(name)
            ?? root.Children.Select(child => child.FindComponentInChildRecursive<T>(name)).FirstOrDefault(found => found != null);
    }

    /// <summary>Appends the components below an object. With a level limit, a child without an accepted one hides its subtree.</summary>
    public static void GetComponentsInChildrenEx<T>(
        this Component c, List<T> list, bool includeInactive = false, bool excludeSelf = false, Predicate<T>? selector = null,
        int levelLimit = 0)
        where T : class
    {
        selector ??= static _ => true;
        if (!excludeSelf)
        {
            list.AddRange(c.GetAll<T>().FindAll(selector));
        }

        if (levelLimit > 0)
        {
            _CollectLevels(c.Transform, list, includeInactive, selector, levelLimit);
            return;
        }

        foreach (Transform child in c.Transform.Children)
        {
            if (child.SceneObject.ActiveInHierarchy)
            {
                list.AddRange(child.GetAllInChildren<T>(includeInactive).FindAll(selector));
            }
        }
    }

    public static T[] GetComponentsInChildrenEx<T>(
        this Component c, bool includeInactive = false, bool excludeSelf = false, Predicate<T>? selector = null, int levelLimit = 0)
        where T : class
    {
        var list = new List<T>();
        c.GetComponentsInChildrenEx(list, includeInactive, excludeSelf, selector, levelLimit);
        return [.. list];
    }

    public static T? GetComponentInChildrenEx<T>(
        this Component c, bool includeInactive = false, bool excludeSelf = false, Predicate<T>? selector = null, int levelLimit = 0)
        where T : class
    {
        return c.GetComponentsInChildrenEx(includeInactive, excludeSelf, selector, levelLimit).FirstOrDefault();
    }

    /// <summary>True when the root is a parent at any depth. A node is not its own child.</summary>
    public static bool IsChildNodeOf(this Transform? childToCheck, Transform? root) => childToCheck.IsChildNodeOf(root, out _);

    public static bool IsChildNodeOf(this Transform? childToCheck, Transform? root, out int levelDistance)
    {
        levelDistance = 1;
        for (Transform? node = childToCheck?.Parent; node != null; node = node.Parent, levelDistance++)
        {
            if (node == root)
            {
                return true;
            }
        }

        levelDistance = -1;
        return false;
    }

    static void _Walk(Transform node, Predicate<RecursiveState> condition, List<Transform>? output, RecursiveState state)
    {
        for (int i = node.ChildCount - 1; i >= 0 && state.next != RecursiveStep.End; i--)
        {
            Transform child = node.Children[i];
            state.g = child.SceneObject;
            state.next = RecursiveStep.StepIn;
            if (condition(state))
            {
                output?.Add(child);
            }

            if (state.next == RecursiveStep.StepIn)
            {
                _Walk(child, condition, output, state);
            }
        }
    }

    static void _CollectLevels<T>(Transform node, List<T> list, bool includeInactive, Predicate<T> selector, int levelsLeft)
        where T : class
    {
        foreach (Transform child in node.Children)
        {
            if (includeInactive || child.SceneObject.ActiveInHierarchy)
            {
                if (child.Get<T>() is not { } component || !selector(component))
                {
                    continue;
                }

                list.Add(component);
            }

            if (levelsLeft > 1)
            {
                _CollectLevels(child, list, includeInactive, selector, levelsLeft - 1);
            }
        }
    }
}
