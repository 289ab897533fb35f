/*
 * Fills in the navigation links of a set of widgets. AutoLinkAll collects the widgets below a
 * root, and RunLinker lets nested groups link their own members before it links the rest. For each
 * open side of a widget, _Link asks FindSelectable for the candidate with the highest score. The
 * working set serves both as the widgets to link and as the candidates, so it must be narrowed to
 * one level before any linking starts.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tobrel.UI.SV2;

/// <summary>Works out each widget's four neighbours from where the widgets lie on the screen.</summary>
public static partial class Linker
{
    public static readonly Walker.Control[] AllDirection =
        [Walker.Control.Up, Walker.Control.Down, Walker.Control.Left, Walker.Control.Right];

    /// <summary>The best candidate for the move's direction; the earlier one wins a tie.</summary>
    public static SelectableV2? FindSelectable(SelectableV2 self, CursorMoveInfo cmi, LinkerConfig cfg)
    {
        SelectableV2? best = null;
        // Starting at 0 shuts out the negative marks for unusable candidates, so the result is
        // null when nothing fits.
        float bestScore = 0;
        foreach (var other in cfg.workingSet ?? [])
        {
            if (other == self || !ShouldIncludeInLinking(other))
            {
                continue;
            }

            float score = EvalScoreForDirection(self, other, cmi.walkDir, cfg.rejectDistance).GetScoreOnDirection(cmi.walkDir);
            if (score > bestScore)
            {
                best = other;
                bestScore = score;
            }
        }
        return best;
    }

    public static void AutoLinkAll(Transform root, LinkerConfig cfg)
    {
        // The config is a struct passed by value, so the set found here does not reach the
        // caller's copy.
        cfg.workingSet ??= GetWidgetsBelow(root);
        RunLinker(cfg);
    }

    public static void RunLinker(LinkerConfig cfg)
    {
        var remaining = (cfg.workingSet ?? []).Where(widget => widget.IsAlive()).ToList();
        var groups = remaining.OfType<SelectableV2Group>().ToList();
        if (cfg.forceDirty)
        {
            // This must come before any linking, or groups would keep their old links and scores
            // would rest on bounds measured earlier in the frame.
            groups.ForEach(group => group.SetNavLinkDirty());
            remaining.ForEach(widget => widget.ResetAutoLinkCache());
        }

        // Nested groups link their own members, which leaves the widgets of this level.
        foreach (var group in groups)
        {
            // Members go even if their group is not ready to be selected. The group itself stays
            // in the list, so outside widgets link to the group and not to something inside it.
            remaining.RemoveAll(group.GetMembers().Contains);
            if (group.IsReadyToSelect())
            {
                group.OnNavLinkChildren(cfg);
            }
        }

        cfg.workingSet = [.. remaining];
        foreach (var widget in remaining.Where(ShouldIncludeInLinking))
        {
            if (widget.GetComponentInParentOnly<SelectableV2>() is { } parent and not SelectableV2Group)
            {
                Log.Warning($"SelectableV2 Linker: {widget.Name} is nested under non-group {parent.Name}, this is undefined.", widget);
            }
            AutoLinkNavigation(widget, cfg);
        }
    }

    /// <summary>Links one widget. A group is left alone: it looks for its neighbour when a walk leaves it.</summary>
    public static void AutoLinkNavigation(SelectableV2 self, LinkerConfig cfg)
    {
        if (self is SelectableV2Group)
        {
            return;
        }

        // The links are changed in a local and stored back at the end, so an axis that the config
        // ignores keeps the links it had.
        var navigation = self.navigation;
        if (!cfg.ignoreLeftRight)
        {
            _Link(self, Walker.Control.Left, ref navigation.selectOnLeft, cfg);
            _Link(self, Walker.Control.Right, ref navigation.selectOnRight, cfg);
        }
        if (!cfg.ignoreUpDown)
        {
            _Link(self, Walker.Control.Up, ref navigation.selectOnUp, cfg);
            _Link(self, Walker.Control.Down, ref navigation.selectOnDown, cfg);
        }
        self.navigation = navigation;
    }

    /// <summary>
    /// The alive check has to come first, since it also turns away null before SceneObject is read.
    /// </summary>
    public static bool ShouldIncludeInLinking([NotNullWhen(true)] SelectableV2? w) => w.IsAlive() && w.SceneObject.ActiveInHierarchy;

    public static SelectableV2? GetFirstSelectableInTransform(Transform t) => _FirstWidgetOfEachChild(t).FirstOrDefault();

    /// <summary>
    /// This is the first widget found under the last child that has one, not the last widget of the
    /// whole subtree.
    /// </summary>
    public static SelectableV2? GetLastSelectableInTransform(Transform t) => _FirstWidgetOfEachChild(t).LastOrDefault();

    internal static bool _IsOnSameLevelAsCurrent(SelectableV2 self, SelectableV2 other) => self.Transform.Parent == other.Transform.Parent;

    internal static SelectableV2[] GetWidgetsBelow(Transform root, bool includeInactive = false)
    {
        return [.. root.SceneObject.GetAllInChildren<SelectableV2>(includeInactive).Where(widget => widget.Transform != root)];
    }

    static IEnumerable<SelectableV2> _FirstWidgetOfEachChild(Transform t)
    {
        return t.Children.Select(child => child.SceneObject.GetInChildren<SelectableV2>()).Where(ShouldIncludeInLinking)!;
    }

    static void _Link(SelectableV2 self, Walker.Control dir, ref SelectableV2? link, LinkerConfig cfg)
    {
        // A closed side keeps whatever link it has. An open side under overwrite can lose its
        // link, because the search may return null.
        if (self.CanMoveOutByDirection(dir) && (cfg.overwrite || !link.IsAlive()))
        {
            var move = new CursorMoveInfo();
            move.SetAsDepartFrom(self, dir);
            link = FindSelectable(self, move, cfg);
        }
    }

    /// <summary>A widget's world bounds, good for one frame.</summary>
    public struct AutoLinkDataCache
    {
        public Bounds bounds;
        public bool ready;
        public int frame;

        /// <summary>
        /// A cache made in frame 50 is stale in frame 51, and a default one is never ready, so
        /// bounds must be made again after each frame.
        /// </summary>
        public readonly bool IsReady => ready && frame == Time.Frame;

        public void Make(UiTransform rt)
        {
            bounds = Helper.GetRectTransformBounds(rt, null);
            ready = true;
            frame = Time.Frame;
        }

        public void Reset() => ready = false;
    }
}
