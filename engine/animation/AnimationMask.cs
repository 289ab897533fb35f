namespace Tobrel.Engine;

/// <summary>The part of a model that a layer may move: the named nodes and everything below them.</summary>
public sealed class AnimationMask(params string[] nodeNames) : Asset
{
    internal bool Covers(Transform node, Transform root)
    {
        for (var at = node; at != null && at != root.Parent; at = at.Parent)
        {
            if (Array.IndexOf(nodeNames, at.Name) >= 0)
            {
                return true;
            }
        }

        return false;
    }
}
