namespace UI;

/// <summary>
/// A short line for the vendor, on a plate that hangs just under his feet, where the player looks anyway: clear of him, of the
/// bubbles over the cars and of the hotbar. Where a wish, a mood or a key's prompt stands there, it steps aside along the road,
/// and where the hotbar is, it goes over his head.
/// </summary>
public sealed class VendorNote : Component
{
    const float ShownSec = 3f;

    /// <summary>From his feet to the plate, and the step it takes aside, in canvas units.</summary>
    const float Gap = 8f;
    const float Step = 60f;
    const int Steps = 8;

    /// <summary>From his middle to the top of his head, in metres.</summary>
    const float Above = 0.75f;

    static Singleton<VendorNote> s_Instance;

    internal AutoHideComponent m_Plate = null!;
    internal Label m_Text = null!;

    /// <summary>Stands in for the line when it names a control, with that control's keys before the words.</summary>
    internal KeyWidgetGroup m_Keys = null!;

    Func<bool>? m_Holds;

    /// <summary>Shows the line under the vendor for a few seconds, in place of what the plate said before.</summary>
    /// <param name="holds">Whether what the line speaks of is still so: the line stays while it is, however long, and goes once it is not.</param>
    /// <param name="keys">The control whose keys the line shows before its words, for a line that tells what to press.</param>
    public static void Say(string text, Func<bool>? holds = null, KeyWidgetGroup.Control keys = KeyWidgetGroup.Control.None)
    {
        if (s_Instance.current is not { } note)
            return;

        // A line that still holds, such as a car's warning, keeps the plate: a passing remark over it would hide the danger.
        if (holds == null && note.m_Plate.IsShowing && note.m_Holds is { } standing && standing())
            return;
        bool withKeys = keys != KeyWidgetGroup.Control.None;
        note.m_Text.SceneObject.SetActive(!withKeys);
        note.m_Keys.SceneObject.SetActive(withKeys);
        if (withKeys)
            note.m_Keys.SetupAsControl(keys, text);
        else
            note.m_Text.Text = LocalizationService.TransformStringFormattable(text);
        note.m_Holds = holds;
        note.m_Plate.Show(holds == null ? ShownSec : -1f, 0.15f);
        note.Place();
    }

    /// <summary>Whether the line under the vendor, while it shows, lies over the area on the screen: other notes keep off it.</summary>
    public static bool Covers(Rect area) =>
        s_Instance.current is { } note && note.m_Plate.IsShowing
        && Helper.GetRectTransformBounds(note.m_Plate.rectTransform) is var plate
        && area.Overlaps(Rect.FromMinMax(plate.Min.XY, plate.Max.XY));

    protected override void OnEnable() => s_Instance.OnAwake(this);

    protected override void OnDisable() => s_Instance.OnDestroy(this);

    protected override void LateUpdate()
    {
        if (!m_Plate.IsShowing)
            return;
        if (m_Holds is { } holds && !holds())
        {
            m_Holds = null;
            m_Plate.Hide();
            return;
        }

        Place();
    }

    void Place()
    {
        if (Game.mainCamera.IfAlive()?.TargetActor.IfAlive() is not { } vendor || Camera.Main.IfAlive() is not { } camera)
            return;
        Vec3 head = camera.WorldToScreen(vendor.CenterPosition + Vec3.Up * Above);
        Vec3 feet = camera.WorldToScreen(vendor.Transform.Position);
        if (head.Z <= 0f || feet.Z <= 0f)
            return;

        var plate = m_Plate.rectTransform;
        float unit = plate.WorldScale.X;
        Vec3 size = Helper.GetRectTransformBounds(plate).Size with { Z = 0f };
        float screenWidth = Display.Width;
        float under = feet.Y - Gap * unit - size.Y / 2f;
        Bounds? hotbar = HudHotbar.Current is { } bar ? Helper.GetRectTransformBounds(bar.UiTransform) : null;

        Vec3 chosen = Clamped(new Vec3(feet.X, under, 0f));
        for (int i = 0; i <= Steps * 2; i++)
        {
            // Straight under him first, then a step to either side, then two...
            float aside = (i + 1) / 2 * Step * unit * (i % 2 == 0 ? 1f : -1f);
            Vec3 there = Clamped(new Vec3(feet.X + aside, under, 0f));
            if (IsClear(new Bounds(there, size)))
            {
                chosen = there;
                break;
            }
        }

        if (hotbar is { } bottom && new Bounds(chosen, size).Intersects(bottom with { Size = bottom.Size with { Z = float.MaxValue } }))
            chosen = Clamped(new Vec3(head.X, head.Y + Gap * unit + size.Y / 2f, 0f));
        plate.Position = chosen;

        Vec3 Clamped(Vec3 centre) =>
            centre with { X = Maths.Clamp(centre.X, size.X / 2f + Gap * unit, MathF.Max(size.X / 2f + Gap * unit, screenWidth - size.X / 2f - Gap * unit)) };
    }

    static bool IsClear(Bounds area) =>
        !ItemBalloonWidget.AnyOverlaps(area) && !CustomerStatusWidget.AnyOverlaps(area) && !KeyWidgetCanvas.AnyOverlaps(area);
}
