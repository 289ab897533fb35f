using UI;

namespace Pellimor.Content;

/// <summary>
/// Slides a bubble over a car sideways, off the vendor, while he stands where it would cover him (at the car's far side, most
/// often), and back when he has gone: faded over him, neither the bubble nor he could be made out. While he picks goods the wish
/// grows to twice its size, and then makes way for him as well, so that both the wish and the one who serves it can be seen. Its
/// tail points at the car wherever it stands, so that a bubble moved beside him still reads as its driver's.
/// </summary>
public sealed class MakesWayForVendor : Component
{
    const float SlideSpeed = 900f;

    /// <summary>What of him a bubble must not cover, in metres from his middle: his head and shoulders, and his width.</summary>
    const float Above = 0.75f;
    const float Below = 0.15f;
    const float HalfWidth = 0.4f;

    /// <summary>The bubbles, placed by their anchors, of which those on show are kept off him; all of them move together.</summary>
    public UiTransform[] m_Areas = [];

    /// <summary>Each bubble's tail, which points from the bubble's edge at the point over the car that the bubbles follow.</summary>
    public UiTransform[] m_Tails = [];

    /// <summary>How far a tail's base lies inside its bubble's edge.</summary>
    const float TailTuck = 7f;

    Vec2[]? m_Homes;
    float m_Shift;

    protected override void LateUpdate()
    {
        m_Homes ??= Array.ConvertAll(m_Areas, area => area.AnchoredPosition);
        m_Shift = Maths.MoveTowards(m_Shift, Wanted(), SlideSpeed * Time.UnscaledDelta);
        for (int i = 0; i < m_Areas.Length; i++)
        {
            m_Areas[i].AnchoredPosition = m_Homes[i] with { X = m_Homes[i].X + m_Shift };
        }

        for (int i = 0; i < m_Tails.Length; i++)
        {
            if (m_Areas[i].SceneObject.ActiveInHierarchy)
            {
                var along = m_Areas[i].InverseTransformPoint(Transform.Position).XY - m_Areas[i].Rect.Center;
                SpeechTail.Aim(m_Tails[i], m_Areas[i].Size / 2f, along, TailTuck);
            }
        }
    }

    protected override void OnCreate()
    {
        // Hung from the bubble's middle by its top, so that it can leave any edge.
        foreach (var tail in m_Tails)
        {
            tail.AnchorMin = tail.AnchorMax = new Vec2(0.5f);
            tail.Pivot = new Vec2(0.5f, 1f);
        }
    }

    /// <returns>How far along the canvas the bubbles should stand from their own places.</returns>
    float Wanted()
    {
        if (Game.mainCamera.IfAlive()?.TargetActor.IfAlive() is not { } vendor || Camera.Main.IfAlive() is not { } camera)
            return 0f;

        Vec3 top = camera.WorldToScreen(vendor.CenterPosition + Vec3.Up * Above);
        Vec3 foot = camera.WorldToScreen(vendor.CenterPosition - Vec3.Up * Below);
        Vec3 side = camera.WorldToScreen(vendor.CenterPosition + camera.Transform.Right * HalfWidth);
        if (top.Z <= 0f || foot.Z <= 0f)
            return 0f;

        // Where the bubbles on show would stand, in pixels, were they in their own places. A loop, not a query: this runs for every
        // car in every frame, and a capturing lambda would allocate each time.
        Bounds? shown = null;
        foreach (var area in m_Areas)
        {
            if (area.SceneObject.ActiveInHierarchy)
            {
                Bounds bounds = Helper.GetRectTransformBounds(area);
                shown = shown is { } others ? others.Including(bounds) : bounds;
            }
        }

        float pixelsPerUnit = Transform.WorldScale.X;
        if (shown is not { } now || pixelsPerUnit <= 0f)
            return 0f;
        float homeLeft = now.Min.X - m_Shift * pixelsPerUnit;
        float homeRight = now.Max.X - m_Shift * pixelsPerUnit;
        float middle = top.X;
        float halfWidth = MathF.Abs(side.X - top.X);
        bool level = now.Min.Y < MathF.Max(top.Y, foot.Y) && now.Max.Y > MathF.Min(top.Y, foot.Y);
        if (!level || homeRight < middle - halfWidth || homeLeft > middle + halfWidth)
            return 0f;

        // Away from his key prompt, which stands over one shoulder while he faces something. Else the shorter way, and once moved, on
        // the same side: with him near the bubble's middle, the shorter way would change from one frame to the next.
        // Never onto the light's countdown, though: then the other way.
        bool toTheLeft = PromptOnTheLeft(vendor) is { } promptLeft ? !promptLeft
            : m_Shift != 0f ? m_Shift < 0f : middle >= (homeLeft + homeRight) / 2f;
        float left = (middle - halfWidth - homeRight) / pixelsPerUnit;
        float right = (middle + halfWidth - homeLeft) / pixelsPerUnit;
        var (wanted, other) = toTheLeft ? (left, right) : (right, left);
        return CoversACountdown(now, wanted) && !CoversACountdown(now, other) ? other : wanted;

        bool CoversACountdown(Bounds shown, float shift) =>
            HudKeepsClear.CoversACountdown(shown with { Center = shown.Center + Vec3.UnitX * (shift - m_Shift) * pixelsPerUnit });
    }

    /// <summary>Beside a car the prompt is over the shoulder away from it, at a station over the one towards it.</summary>
    static bool? PromptOnTheLeft(Actor.ActorBase vendor) =>
        vendor is Actor.PlayerActor { CurrentInteractable: { } target }
            ? target is Actor.Customer == target.Transform.Position.X > vendor.Transform.Position.X
            : null;
}
