/*
 * Holds a short stack of pooled text lines that rise together. AddLine puts a line in and restarts
 * the rise, Update expires lines and moves their shared parent, and LayOutLines, called by the
 * canvas's entry, places and scales them inside that parent. m_Lines runs from oldest to newest,
 * and both the removal at the limit and the layout rely on that order.
 */
namespace UI;

/// <summary>A few lines of text that rise and expire, the newest at the bottom.</summary>
public sealed class RewardInfoWidget : Component
{
    internal Label m_TextPart = null!;
    internal UiTransform m_MoveOffsetNode = null!;
    internal float m_ClearTime = 3;
    internal int m_FlyUpPixel = 50;
    internal Curve m_AnimateScale = Curve.Constant(1);
    internal Vec3 m_WidgetPixelOffsetPerLine = new(0, 24, 0);
    internal int m_LineLimit = 5;

    readonly List<LineEntry> m_Lines = [];
    ObjectPooling<Label> m_TextPool = null!;
    Timeline m_MoveTimeline;

    public bool HasLines => m_Lines.Count > 0;

    public void AddLine(string text, Rgba color)
    {
        // The pool is made for m_LineLimit labels, so the oldest is given back before a new one is
        // asked for. HasLines guards a limit of zero, when there may be nothing to remove.
        if (m_Lines.Count >= m_LineLimit && HasLines)
            _RemoveLine(0);

        if (m_TextPool.GetObject() is { } node)
        {
            node.SceneObject.SetActive(true);
            (node.Text, node.Color) = (text, color);
            m_Lines.Add(new LineEntry { text = text, color = color, timer = m_ClearTime, textNode = node });
        }
        // The rise is shared, so older lines start it again too, while their own timers run on.
        m_MoveTimeline.Start(m_ClearTime);
    }

    public void Close()
    {
        while (HasLines)
            _RemoveLine(m_Lines.Count - 1);
    }

    internal void LayOutLines()
    {
        for (int i = 0; i < m_Lines.Count; i++)
        {
            var line = m_Lines[i];
            // With three lines and the default spacing the offsets are 48, 24 and 0.
            line.textNode.Transform.LocalPosition = m_WidgetPixelOffsetPerLine * (m_Lines.Count - 1 - i);
            if (m_ClearTime <= 0)
                continue;
            float curve = m_AnimateScale.Evaluate(Maths.Clamp01(1 - line.timer / m_ClearTime));
            float scale = curve + Helper.RemapValueRange(1, 2, curve, 0, line.sizeAnimAdd) + line.sizeBaseAdd;
            line.textNode.Transform.LocalScale = new Vec3(scale, scale, 0);
        }
    }

    protected override void OnCreate()
    {
        m_TextPool = new ObjectPooling<Label>(m_LineLimit, m_TextPart, m_MoveOffsetNode);
        Helper.HideTemplateIfInternal(m_TextPart, this);
    }

    protected override void Update()
    {
        // Runs backwards because _RemoveLine shifts the later lines down by one.
        for (int i = m_Lines.Count - 1; i >= 0; i--)
        {
            if (Helper.StepCountdownTimer(ref m_Lines[i].timer, Time.Delta, checkNegative: true))
                _RemoveLine(i);
        }

        if (m_MoveTimeline.IsRunning)
        {
            m_MoveTimeline.Update(Time.Delta);
            m_MoveOffsetNode.AnchoredPosition = new Vec2(0, m_MoveTimeline.Progress * m_FlyUpPixel);
        }
    }

    void _RemoveLine(int index)
    {
        m_TextPool.RecycleObject(m_Lines[index].textNode);
        m_Lines.RemoveAt(index);
    }

    sealed class LineEntry
    {
        public required string text;
        public required Rgba color;
        public required Label textNode;
        public float timer;
        public float sizeAnimAdd;
        public float sizeBaseAdd;
    }
}
