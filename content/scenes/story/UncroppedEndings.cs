namespace Pellimor.Content;

/// <summary>Shows an ending's picture whole, on a mat: unlike a backdrop, it has people right up to its edges.</summary>
public sealed class UncroppedEndings : Component
{
    internal Image m_Picture = null!;
    internal SceneObject m_Mat = null!;
    internal Image m_Spill = null!;

    protected override void LateUpdate()
    {
        bool whole = m_Picture.SceneObject.ActiveSelf && m_Picture.Sprite?.Name.Contains("ending-", StringComparison.Ordinal) == true;
        m_Picture.Cover = !whole;
        m_Mat.SetActive(whole);
        m_Spill.Sprite = whole ? m_Picture.Sprite : null;
    }
}
