namespace Pellimor.Content;

/// <summary>
/// Fades a note while something that the player is looking at lies under it: the marker over what the vendor faces, as it floats
/// under a note at the top of the screen when the camera is close and the vendor stands at the back of the pavement, or an open
/// dialog, whose title a long note reaches when the dialog is narrow.
/// </summary>
public sealed class FadedOverWhatItHides : Component
{
    const float FadedAlpha = 0.25f;

    /// <summary>The marker's spinning model reaches this far round the point it floats at, in screen pixels at 720 lines.</summary>
    const float MarkerReach = 24f;

    /// <summary>The part that shows; while it is hidden, nothing fades.</summary>
    internal UiTransform m_Visible = null!;

    readonly List<UiTransform> m_Panels = [];
    CanvasGroup m_Group = null!;

    protected override void OnCreate() => m_Group = Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();

    protected override void LateUpdate()
    {
        if (!m_Visible.SceneObject.ActiveInHierarchy)
        {
            m_Group.Alpha = 1f;
            return;
        }

        Bounds note = Helper.GetRectTransformBounds(m_Visible);
        m_Group.Alpha = CoversMarker(note) || CoversDialog(note) ? FadedAlpha : 1f;
    }

    static bool CoversMarker(Bounds note)
    {
        if (InteractableHighlight.ShownAt is not { } marker || !Camera.Main.IsAlive())
            return false;
        Vec3 point = Camera.Main!.WorldToScreen(marker);
        if (point.Z <= 0f)
            return false;

        float reach = MarkerReach * Display.Height / 720f;
        Vec2 away = Vec2.Abs(point.XY - note.Center.XY) - note.Extents.XY;
        return away.X <= reach && away.Y <= reach;
    }

    bool CoversDialog(Bounds note)
    {
        Ui.ShowingPanels(m_Panels);
        foreach (UiTransform panel in m_Panels)
        {
            Bounds under = Helper.GetRectTransformBounds(panel);
            Vec2 away = Vec2.Abs(under.Center.XY - note.Center.XY) - note.Extents.XY - under.Extents.XY;
            if (away.X < 0f && away.Y < 0f)
            {
                return true;
            }
        }

        return false;
    }
}
