/*
 * Fills the captions of the rebind prompt, and shows its partial section only when the binding
 * being written differs from the one displayed.
 */
using Tobrel.Input;

namespace UI;

/// <summary>Fills the box that asks for a key: which action it is for, and which part when only a part changes.</summary>
public sealed class RebindPromptPopupExtension : Component
{
    internal SceneObject m_PartialRebindRoot = null!;
    internal ControlDisplay m_PartialRebindDisplay = null!;
    internal Label m_CaptionText = null!;
    internal Label m_PartialRebindCaptionText = null!;

    public void SetTargetActionName(string caption)
    {
        m_CaptionText.Text = LocalizationService.TransformStringFormattable(":$Common/RebindPrompt$:Rebind '{0}' action.", caption);
    }

    public void SetPartialRebindInfo(BindingName? writing, BindingName? display)
    {
        // Both bindings must be given and their indexes differ: writing 2 under display 0 is
        // partial, while 0 and 0, or a null, hides the section.
        bool partial = writing != null && display != null && writing.bindingIndex != display.bindingIndex;
        m_PartialRebindRoot.SetActive(partial);
        if (partial)
        {
            m_PartialRebindCaptionText.Text =
                LocalizationService.TransformString(":$Common/PartialRebindPrompt$:This is a partial rebind for the follwing part:");
            // The index comes from the written binding, but the control drawn is the displayed
            // one.
            m_PartialRebindDisplay.SetWildcardIndex(writing!.bindingIndex);
            m_PartialRebindDisplay.SetupAsControl(display);
        }
    }
}
