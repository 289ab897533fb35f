/*
 * PUSH only stores its command; CHOICE then takes the stored captions, builds one ChoiceInfo and
 * one button for each, and holds the script until m_ChoiceChosen turns true. A click asks the
 * subscribers first, then closes the buttons and starts the target section, if there is one. A
 * choice and its button share the same index in m_CurrentChoices and m_ChoiceWidgets.
 */
using Tobrel.Scripting;
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace Tobrel.VN;

// PUSH gathers captions, and CHOICE shows them as buttons.
public sealed partial class VNSystem
{
    readonly List<ScriptCommand> m_PushStack = [];
    readonly List<ChoiceInfo> m_CurrentChoices = [];
    readonly List<SelectableButton> m_ChoiceWidgets = [];
    internal string? m_ChoiceId;
    bool m_ChoiceChosen;

    static ChoiceInfo _MakeChoice(string choiceId, ScriptCommand push, int index)
    {
        string text = TranslateTextCommand(push, out string? control);
        // A caption "Go left [jump>cave]" gives the control "jump>cave" and so the target "cave";
        // "[cave]", "[jump>]" or no tag gives null.
        string? target = control?.Split('>', 2, StringSplitOptions.TrimEntries) is [_, { Length: > 0 } section] ? section : null;
        if (target == null)
        {
            Log.Warning($"VN choice in {choiceId} index {index} does not specify jump target");
        }

        return new ChoiceInfo(index, push, text, target);
    }

    void _ShowChoices(ScriptInstance inst, ScriptCommand c)
    {
        // Emptied before anything can throw, so that one bad caption does not spoil every later choice.
        ScriptCommand[] pushed = [.. m_PushStack];
        m_PushStack.Clear();

        string id = c.GetArgStringRequired(1);
        // A skip stops here, even when no captions were pushed.
        m_ForceEnd = false;
        m_CurrentChoices.Clear();
        // ToArray builds the whole set first, so a caption that throws leaves the list empty, not
        // half filled.
        m_CurrentChoices.AddRange(pushed.Select((push, index) => _MakeChoice(id, push, index)).ToArray());
        if (m_CurrentChoices.Count == 0)
        {
            return;
        }

        Helper.HideTemplateIfInternal(m_ChoiceTemplate, this);
        Helper.AdjustUiTemplateInstances(m_ChoiceWidgets, m_ChoiceTemplate, m_ChoiceRoot.Transform, "choice", m_CurrentChoices.Count);
        foreach (var choice in m_CurrentChoices)
        {
            var button = m_ChoiceWidgets[choice.index];
            // Removed first, because a button kept from an earlier choice would otherwise run the
            // handler twice per click.
            button.onButtonClick -= _OnChoiceClicked;
            button.onButtonClick += _OnChoiceClicked;
            button.SetCaption(choice.text);
        }

        m_Focus.SceneObject.SetActive(false);
        m_NextPageIcon.SceneObject.SetActive(false);
        m_ChoiceRoot.SceneObject.SetActive(true);
        m_ChoiceRoot.MarkShown();
        m_ChoiceRoot.SetNavLinkDirty();
        m_ChoiceWidgets[0].Select();
        m_ChoiceId = id;
        m_ChoiceChosen = false;
        inst.Yield(_ => m_ChoiceChosen);
    }

    void _OnChoiceClicked(SelectableButton button)
    {
        var choice = m_CurrentChoices[m_ChoiceWidgets.IndexOf(button)];
        Log.Info($"Choice {m_ChoiceId} index {choice.index} was clicked.");
        var arg = new VnEventArg { ChoiceId = m_ChoiceId, ChoiceIndex = choice.index, ChoicePreSelectResult = true };
        _Raise(VnEvent.ChoicePreSelect, arg);
        if (!arg.ChoicePreSelectResult)
        {
            // A refusal leaves the buttons up and the script waiting.
            return;
        }

        _Raise(VnEvent.ChoiceSelected, arg);
        _CloseChoices();
        if (choice.nextSection != null)
        {
            // The choice is a struct copy, so it survives the clearing of the list. The waiting
            // script is pushed, and goes on after its CHOICE once this section ends.
            _StartSectionInner(choice.nextSection, true);
        }
    }

    void _CloseChoices()
    {
        m_CurrentChoices.Clear();
        m_ChoiceRoot.SceneObject.SetActive(false);
        m_Focus.SceneObject.SetActive(true);
        m_Focus.Select();
        m_ChoiceId = null;
        m_ChoiceChosen = true;
    }
}
