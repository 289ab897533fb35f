using Tobrel.UI;

/// <summary>One of the quiz's answers: a text, a picture, or a display object that the question's maker built.</summary>
public sealed class SelfStudyAnswerButton : Component
{
    internal Label m_TextPart = null!;
    internal Image m_SpritePart = null!;
    internal SelectableButton m_ButtonPart = null!;

    /// <summary>Gives the right answer away after a wrong one.</summary>
    internal Image m_HintPart = null!;

    Transform? m_RefNode;

    public SelectableButton.ButtonClickedEvent onClick => m_ButtonPart.onClick;

    public void Select() => m_ButtonPart.Select();

    public void Set(QuestionMaker.Answer answer)
    {
        Clear();
        if (answer.transform != null)
        {
            m_RefNode = answer.transform;
            m_RefNode.SetParent(Transform);
            m_RefNode.LocalPosition = m_SpritePart.Transform.LocalPosition + answer.transformOffset;
        }
        else if (answer.sprite != null)
        {
            m_SpritePart.Enabled = true;
            m_SpritePart.Sprite = answer.sprite;
        }
        else
        {
            m_TextPart.Enabled = true;
            m_TextPart.Text = answer.text;
        }
    }

    public void Clear()
    {
        if (m_RefNode.IsAlive())
            Helper.DestroyObject(m_RefNode.SceneObject);
        m_RefNode = null;
        m_TextPart.Enabled = false;
        m_SpritePart.Enabled = false;
        m_HintPart.SceneObject.SetActive(false);
        m_ButtonPart.LooksLocked = false;
    }

    public void FlashHintAnswer() => m_HintPart.SceneObject.SetActive(true);

    /// <summary>Pales a wrong answer beside the hint, so that the right one stands out. It can still be chosen.</summary>
    public void PaleBesideHint() => m_ButtonPart.LooksLocked = true;
}
