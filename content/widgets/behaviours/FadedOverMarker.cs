namespace Pellimor.Content;

/// <summary>
/// Fades a note while the marker over what the vendor faces floats behind it, as it does under a note at the top of the screen when
/// the camera is close and the vendor stands at the back of the pavement.
/// </summary>
public sealed class FadedOverMarker : Component
{
    const float FadedAlpha = 0.25f;

    /// <summary>The marker's spinning model reaches this far round the point it floats at, in screen pixels at 720 lines.</summary>
    const float MarkerReach = 24f;

    /// <summary>The part that shows; while it is hidden, nothing fades.</summary>
    internal UiTransform m_Visible = null!;

    CanvasGroup m_Group = null!;

    protected override void OnCreate() => m_Group = Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();

    protected override void LateUpdate() => m_Group.Alpha = CoversMarker() ? FadedAlpha : 1f;

    bool CoversMarker()
    {
        if (!m_Visible.SceneObject.ActiveInHierarchy || InteractableHighlight.ShownAt is not { } marker || !Camera.Main.IsAlive())
            return false;
        Vec3 point = Camera.Main!.WorldToScreen(marker);
        if (point.Z <= 0f)
            return false;

        Bounds note = Helper.GetRectTransformBounds(m_Visible);
        float reach = MarkerReach * Display.Height / 720f;
        Vec2 away = Vec2.Abs(point.XY - note.Center.XY) - note.Extents.XY;
        return away.X <= reach && away.Y <= reach;
    }
}
