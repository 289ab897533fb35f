/*
 * Runs the slot list, where one click on a slot can load, start or erase a game, depending on
 * erase mode and on whether the slot counts as empty. Loading and starting both end in _Finish,
 * which tells the listener and closes. Erasing goes through a confirm box: m_PendingErase carries
 * the slot to _OnEraseAnswered, which then reads the list again.
 */
using Tobrel.UI;

namespace UI;

/// <summary>The title screen's save slots: load one, start a new game in an empty one, or erase one.</summary>
public sealed class ProfileDialog : DialogBase
{
    /// <summary>Runs once a profile has been loaded or created.</summary>
    public Action? onProfileSelected;

    internal List<ProfileDialogEntry> m_ProfileButtons = [];
    internal ProfileDialogDifficultySelect m_DiffSelect = null!;
    internal BlinkingGraphics m_EraseIcon = null!;
    internal MessageBoxPopupBase m_EraseConfirm = null!;
    internal Rgba m_EraseModeBackgroundColor;

    PlayerData.SaveFileCollection? m_SaveFiles;
    bool m_EraseMode;
    /// <summary>
    /// Remembers the slot while the confirm box is open, because erase mode is already off by then.
    /// </summary>
    ProfileDialogEntry? m_PendingErase;

    public override void OnAction(string action)
    {
        if (action == "erase")
        {
            _SetEraseMode(!m_EraseMode);

            // On a save that can go, so that the confirm key goes on with the erasing instead of ending it.
            if (m_EraseMode)
            {
                m_ProfileButtons.Find(entry => !entry.IsEmpty)?.Select();
            }
        }
        else
        {
            base.OnAction(action);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ProfileButtons.ForEach(entry => entry.onButtonClick += _ => _OnProfileClicked(entry));
    }

    protected override void OnOpen()
    {
        m_PendingErase = null;
        _SetEraseMode(false);
        _RefreshProfileList();
        m_ProfileButtons.FirstOrDefault()?.Select();
    }

    protected override bool OnWillClose()
    {
        // Read before the mode is switched off, because it decides the answer: an attempt to close
        // during erase mode only ends that mode, and the next one closes the dialog.
        bool wasErasing = m_EraseMode;
        _SetEraseMode(false);
        return !wasErasing;
    }

    protected override void OnClose()
    {
    }

    void _RefreshProfileList()
    {
        // Asks for as many slots as there are buttons, and pairs them by position.
        m_SaveFiles = PlayerData.GetAvailableSaveFiles(m_ProfileButtons.Count);
        foreach (var (index, entry) in m_ProfileButtons.Index())
        {
            entry.SetSaveInfo(m_SaveFiles!.GetEntry(index)!);
        }
    }

    void _SetEraseMode(bool on)
    {
        m_EraseMode = on;
        m_EraseIcon.Enabled = on;
        m_ProfileButtons.ForEach(entry => entry.TargetGraphics?.Color = on ? m_EraseModeBackgroundColor : Rgba.White);
    }

    void _OnProfileClicked(ProfileDialogEntry entry)
    {
        // The order of the cases matters: erase mode is tested first, so a click there never loads
        // or starts a game. IsEmpty also covers files that exist but hold no started game, so
        // those give the warning here and lead to a new game outside erase mode.
        if (m_EraseMode && entry.IsEmpty)
        {
            UiAudio.Play(UiAudio.Event.Warning);
        }
        else if (m_EraseMode)
        {
            m_PendingErase = entry;
            _SetEraseMode(false);
            m_EraseConfirm.SetCaption(":$Screen/Profile.ConfirmErase$:Comfirm deleting this data?");
            m_EraseConfirm.OpenWithYesNo(_OnEraseAnswered);
        }
        else if (entry.IsEmpty)
        {
            m_DiffSelect.OpenWithCallback(difficulty => _StartNewGame(entry, difficulty));
        }
        else if (PlayerData.LoadSlot(entry.Save))
        {
            _Finish();
        }
    }

    void _StartNewGame(ProfileDialogEntry entry, int difficulty)
    {
        PlayerData.CreateProfileInSlot(entry.SlotIndex);
        // Has to follow the creation, so that it lands in the new profile, and precede _Finish, so
        // that the listener finds the difficulty set.
        PlayerData.CurrentData.gs.Difficulty = difficulty;
        _Finish();
    }

    void _Finish()
    {
        onProfileSelected?.Invoke();
        Close();
    }

    void _OnEraseAnswered(bool erase)
    {
        if (erase && m_PendingErase != null)
        {
            if (!PlayerData.EraseSlot(m_PendingErase.Save))
            {
                UiAudio.Play(UiAudio.Event.Warning);
            }
            // Reads the slots again even after a failed erase, so that the buttons show what is
            // really there.
            _RefreshProfileList();
        }
        m_PendingErase = null;
    }
}
