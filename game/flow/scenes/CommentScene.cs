/*
 * Shows one of m_Pages at a time and plays the music that belongs to it. Start opens the dialog,
 * OnOpen goes to page 1, and the page actions lead through OpenPage, which alone changes
 * m_CurrentPage. Turning past either end, or Cancel, asks whether to leave; a yes closes the
 * dialog, and OnClose then loads the title.
 */
using Tobrel.UI;
using Tobrel.UI.SV2;
using UI;

/// <summary>The commentary: a book of notes on the game, with music that changes as the pages turn.</summary>
public sealed class CommentScene : DialogBase
{
    internal SceneObject[] m_Pages = [];
    internal MessageBoxPopupBase m_PopupYesNo = null!;
    internal Label m_PageText = null!;

    /// <summary>The language to use when the scene is started on its own during development.</summary>
    internal string? m_EditorDebugLanguage;

    /// <summary>
    /// Counts from 1, while m_Pages is indexed from 0.
    /// </summary>
    int m_CurrentPage;

    public bool LockOperation { get; private set; }

    public void PrevPage() => OpenPage(m_CurrentPage - 1);

    public void NextPage() => OpenPage(m_CurrentPage + 1);

    public void OnExitConfirm(bool yes)
    {
        if (yes)
        {
            Close(force: true);
        }
    }

    public override void OnAction(string action)
    {
        // Set by OnClose, so that no page turns while the screen change runs.
        if (LockOperation)
        {
            return;
        }

        switch (action)
        {
            case "back":
                PrevPage();
                break;
            case "next":
                NextPage();
                break;
            default:
                base.OnAction(action);
                break;
        }
    }

    public override void OnUIControl(Walker.WalkEvent sc)
    {
        if (sc.Is(Walker.Control.Cancel))
        {
            sc.Consume();
            m_PopupYesNo.OpenWithYesNo(OnExitConfirm);
        }
        else
        {
            base.OnUIControl(sc);
        }
    }

    protected override void Start()
    {
        base.Start();
        Open(force: true);
    }

    protected override void OnOpen()
    {
        // So early a time means that the program started in this scene.
        if (Time.UnscaledNow < 0.1f)
        {
            InterDayScene.ApplyEditorDebugLanguage(m_EditorDebugLanguage);
        }

        OpenPage(1);
    }

    protected override void OnClose()
    {
        LockOperation = true;

        // The scene's unloading closes the screen too, and needs no change of scene.
        if (SceneObject.ActiveInHierarchy)
        {
            GlobalCanvas.PlayIntroSceneChange(static () => Scenes.Load(Game.SceneName.TitleScene));
        }
    }

    void OpenPage(int number)
    {
        // m_CurrentPage is left alone here, so a no keeps the reader on the same page. With 20
        // pages, both 0 and 21 end up here.
        if (number < 1 || number > m_Pages.Length)
        {
            m_PopupYesNo.OpenWithYesNo(OnExitConfirm);
            return;
        }

        m_CurrentPage = number;
        m_PageText.Text = $"{number} / {m_Pages.Length}";
        for (int i = 0; i < m_Pages.Length; i++)
        {
            m_Pages[i].SetActive(i + 1 == number);
        }

        // The first match wins: page 8 is still Chill, page 9 is School, page 17 is Zelk, and page
        // 19 onwards takes the last arm.
        string music = number switch
        {
            <= 8 => "Chill",
            <= 16 => "School",
            <= 18 => "Zelk",
            _ => "Garland Jazz2",
        };
        GameHelper.PlayBgm(music, null);
    }
}
