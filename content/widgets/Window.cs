using Tobrel.UI;

namespace Pellimor.Content;

/// <summary>What the kit makes for a dialog: <c>var (dialog, panel) = canvas.Dialog&lt;T&gt;(...)</c>.</summary>
/// <param name="Panel">The column that the dialog's widgets go into.</param>
/// <param name="Title">Null for a dialog without a header.</param>
public readonly record struct Window<T>(T Dialog, ColumnLayout Panel, Label? Title)
    where T : DialogBase
{
    /// <summary>The whole screen, fading with the dialog: the parent for anything that stands beside the panel.</summary>
    public Transform Stage => Panel.Transform.Parent!;

    public void Deconstruct(out T dialog, out ColumnLayout panel) => (dialog, panel) = (Dialog, Panel);
}
