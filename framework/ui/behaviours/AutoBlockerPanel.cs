/*
 * Polls the watched panels in each Update and, when the answer changes, switches the target object
 * at once and sends a fader towards 1 or 0. The fader then sets the alpha of the target graphic,
 * as a share of the alpha it had on creation.
 */
namespace Tobrel.UI;

/// <summary>A backdrop that shows while any of the panels that it watches is open.</summary>
public class AutoBlockerPanel : Component, EditorValidation.ICheckItem
{
    const float ChangeTime = 0.1f;

    /// <summary>Only an authoring tool would read this; the running game always steps the panel.</summary>
    public bool m_RunInEditMode;

    internal Image? m_TargetGraphics;
    internal SceneObject? m_TargetSceneObject;
    internal Transform? m_CheckingRoot;
    internal SceneObject?[] m_AdditionalCheck = [];
    internal List<SceneObject> m_IgnoreCheck = [];

    /// <summary>
    /// Forces the first Update to apply its result: a first answer of false equals the default of
    /// m_WillShow and would otherwise change nothing.
    /// </summary>
    bool m_RunOnce;
    bool m_WillShow;
    float m_OriginalAlpha;
    Timeline m_Fader;

    public bool IsShowing => m_WillShow;

    /// <summary>Warns of a panel that has nothing to show.</summary>
    public void EditorFaultCheck(EditorValidation.Context c)
    {
        if (m_TargetGraphics == null && m_TargetSceneObject == null)
        {
            Log.Warning(this.GetDebugPath() + " is missing m_TargetGraphics or m_TargetSceneObject");
        }
    }

    protected override void OnCreate() => m_OriginalAlpha = m_TargetGraphics?.Alpha ?? 0f;

    protected override void Update()
    {
        bool show = _ShouldShow();
        if (show != m_WillShow || !m_RunOnce)
        {
            m_RunOnce = true;
            m_WillShow = show;
            m_Fader.RunTo(show ? 1f : 0f, ChangeTime);
            m_TargetSceneObject?.SetActive(show);
        }

        if (m_Fader.Update(Helper.UnscaledDeltaTimeWithClamp) && m_TargetGraphics != null)
        {
            // With an original alpha of 0.6, a fader at 0.5 gives 0.3.
            m_TargetGraphics.Alpha = m_OriginalAlpha * m_Fader.CurrentValue;
            // Stays enabled until the fade-out is done.
            m_TargetGraphics.Enabled = m_WillShow || !m_Fader.IsDone;
        }
    }

    bool _ShouldShow()
    {
        Transform root = m_CheckingRoot ?? Transform;
        // An inactive root skips its children, leaving only m_AdditionalCheck to decide.
        for (int i = root.Children.Count - 1; i >= 0 && root.SceneObject.ActiveSelf; i--)
        {
            SceneObject child = root.Children[i].SceneObject;
            // The backdrop may lie among the children it watches; counting itself, it would never
            // hide again.
            if (child.ActiveSelf && child != SceneObject && child != m_TargetGraphics?.SceneObject && !m_IgnoreCheck.Contains(child))
            {
                return true;
            }
        }

        return Array.Exists(m_AdditionalCheck, static other => other.IsAlive() && other!.ActiveSelf);
    }
}
