using UI;

namespace Pellimor.Content;

/// <summary>
/// Fades a bubble over a car while it hides the vendor, who may be working at that car's far side. Not while he picks goods: he
/// stands still then, and the wish is what the player reads.
/// </summary>
public sealed class FadedOverVendor : Component
{
    const float FadedAlpha = 0.3f;

    /// <summary>His head and shoulders are what a bubble over the car covers first.</summary>
    const float ShouldersOverMiddle = 0.4f;

    /// <summary>The bubbles, of which those on show are tested.</summary>
    public UiTransform[] m_Areas = [];

    CanvasGroup m_Group = null!;

    protected override void OnCreate() => m_Group = Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();

    protected override void LateUpdate() => m_Group.Alpha = HidesVendor() ? FadedAlpha : 1f;

    bool HidesVendor()
    {
        if (Game.mainCamera.IfAlive()?.TargetActor.IfAlive() is not { } vendor || !Camera.Main.IsAlive()
            || vendor is Actor.PlayerActor { IsInItemSelectionMode: true })
            return false;
        Vec3 point = Camera.Main!.WorldToScreen(vendor.CenterPosition + Vec3.Up * ShouldersOverMiddle);
        if (point.Z <= 0f)
            return false;

        // A loop rather than a query: this runs for every car in every frame, and a capturing lambda would allocate each time.
        foreach (var area in m_Areas)
        {
            if (area.SceneObject.ActiveInHierarchy && area.ContainsScreenPoint(point.XY))
                return true;
        }

        return false;
    }
}
