using Tobrel.UI.SV2;

namespace Pellimor.Content;

/// <summary>Moves the selection frame to the canvas of the selected widget, so that one frame serves the whole scene.</summary>
public sealed class SelectionFollower : Component
{
    // It stands before the highlighter on their object, and so hears of a selection first.
    protected override void OnCreate() => SelectableV2.onNewObjectSelected += Follow;

    protected override void Start() => Follow(SelectableV2.currentSelected);

    protected override void OnDestroy() => SelectableV2.onNewObjectSelected -= Follow;

    void Follow(SelectableV2? widget)
    {
        if (widget.IsAlive() && widget.SceneObject.Scene == SceneObject.Scene)
        {
            Transform.SetParent(widget.Transform.Root);
        }
    }
}
