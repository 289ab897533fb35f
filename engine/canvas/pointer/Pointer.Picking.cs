/*
 * Finds the graphic under a screen point by walking the trees of Canvas.Overlays from the last to
 * the first. Pick tries a node's children, last one first, before the node's own graphic, and the
 * first hit ends the search.
 */
namespace Tobrel.Engine;

public static partial class Pointer
{
    /// <summary>The topmost graphic that catches the pointer at a point of the screen.</summary>
    public static Graphic? GraphicAt(Vec2 screenPoint)
    {
        for (int i = Canvas.Overlays.Count - 1; i >= 0; i--)
        {
            if (Pick(Canvas.Overlays[i].Transform, screenPoint, blocks: true) is { } graphic)
            {
                return graphic;
            }
        }

        return null;
    }

    static Graphic? Pick(Transform node, Vec2 point, bool blocks)
    {
        var rect = node as UiTransform;
        // An inactive node, or a mask that the point lies outside of, rules out the whole subtree.
        if (!node.SceneObject.ActiveSelf || (rect?.Parts.Mask != null && !rect.ContainsScreenPoint(point)))
        {
            return null;
        }

        if (rect?.Parts.Group is { } group)
        {
            // False does not end the walk: a group further down with IgnoreParentGroups can turn
            // it true again.
            blocks = group.BlocksPointer && (blocks || group.IgnoreParentGroups);
        }

        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Pick(node.Children[i], point, blocks) is { } found)
            {
                return found;
            }
        }

        return blocks && rect?.Parts.Graphic is { CatchesPointer: true } graphic && rect.ContainsScreenPoint(point) ? graphic : null;
    }
}
