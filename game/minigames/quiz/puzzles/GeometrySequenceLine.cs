namespace Minigame;

/// <summary>One row of shapes, in the square or as an answer.</summary>
public sealed class GeometrySequenceLine : Component
{
    internal Image m_ImageTemplate = null!;
    internal Transform m_Container = null!;

    /// <summary>A copy of the line takes the images along, so it must take this list too.</summary>
    internal List<Image> m_Widgets = [];

    /// <param name="seq">Shape numbers, from 1.</param>
    public void Set(IReadOnlyList<int> seq, IReadOnlyList<QuestionMakerGeometrySequence.Shape> palette)
    {
        Log.Info("Set seq display " + QuestionMakerGeometrySequence.GenerateAnswerCode(seq));
        Helper.AdjustUiTemplateInstances(m_Widgets, m_ImageTemplate, m_Container, "item", seq.Count);
        foreach (var (i, image) in m_Widgets.Index())
        {
            image.Enabled = true;
            (image.Sprite, image.Color) = palette[seq[i] - 1];
        }
    }

    protected override void OnCreate() => Helper.HideTemplateIfInternal(m_ImageTemplate, this);
}
