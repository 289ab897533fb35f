/*
 * Shows scored points as labels that live for one second. The static Send passes a score to the
 * current instance, or does nothing if there is none; _Show takes a label from the pool, and
 * Update counts it down and gives it back.
 */
namespace UI;

/// <summary>The points that float up where they were scored. One serves all the games of a scene.</summary>
public sealed class MinigameScorePopupCanvas : Component
{
    const int MaxLabels = 10;
    const float LifeSec = 1f;

    static Singleton<MinigameScorePopupCanvas> s_Instance;

    internal Label m_Template = null!;

    readonly List<Tracking> m_Active = [];
    ObjectPooling<Label> m_Pool = null!;

    /// <param name="uiGlobalLocation">Zero stands for the canvas's own position.</param>
    public static void Send(int score, Vec3 uiGlobalLocation) => s_Instance.current?._Show(score, uiGlobalLocation);

    protected override void OnCreate()
    {
        s_Instance.OnAwake(this);
        m_Pool = new ObjectPooling<Label>(MaxLabels, m_Template, Transform);
        Helper.HideTemplateIfInternal(m_Template, this);
    }

    protected override void OnDestroy() => s_Instance.OnDestroy(this);

    protected override void Update()
    {
        // Runs backwards so that removing an entry does not skip the next one.
        for (int i = m_Active.Count - 1; i >= 0; i--)
        {
            var entry = m_Active[i];
            entry.delay -= Helper.UnscaledDeltaTimeWithClamp;
            // Tracking is a struct, so the shortened delay is in a copy and has to be written
            // back.
            m_Active[i] = entry;
            if (entry.delay <= 0)
            {
                m_Active.RemoveAt(i);
                m_Pool.RecycleObject(entry.node);
            }
        }
    }

    void _Show(int score, Vec3 location)
    {
        // When the pool yields no label, the popup is dropped; nothing waits for a free one.
        if (m_Pool.GetObject() is not { } label)
            return;

        label.SceneObject.SetActive(true);
        label.Transform.Position = location.LengthSquared() < 1e-10f ? Transform.Position : location;
        label.Text = score > 0 ? $"+{score}" : $"{score}";
        label.Get<Animator>()?.Play("Jump");
        m_Active.Add(new Tracking(LifeSec, label));
    }

    record struct Tracking(float delay, Label node);
}
