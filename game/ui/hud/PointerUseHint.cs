using Actor;
using Tobrel.Input;

namespace UI;

/// <summary>
/// A note beside the mouse pointer while it rests on a station or a wish that a click would not use: a click uses what the vendor
/// faces, and a mouse player looks at the pointer, not at the prompt over the vendor. It says to face it when turning would do, and
/// otherwise to walk up to it, to a car's bands for a driver. A pointer left alone says nothing.
/// </summary>
/// <remarks>
/// It stands below and right of the arrow, and turns to the pointer's other side where that would run off the screen or onto one of
/// the HUD's panels; where every side would, it keeps to the screen, over the panels. It never lies on the vendor, his key's prompt
/// or his own line, often a warning to step out of a car's way: where every side would, it waits until they are clear.
/// </remarks>
public sealed class PointerUseHint : Component
{
    /// <summary>From the pointer's tip to the note's near edges, in the canvas's units: clear of the arrow, which points up and left.</summary>
    static readonly Vec2 s_ClearOfArrow = new(22f, 26f);

    /// <summary>From the pointer's tip to the note's near edges on the sides that the arrow does not cover.</summary>
    const float ClearOfTip = 8f;

    /// <summary>How long after the mouse last moved it still counts as the one in use.</summary>
    const float InUseSec = 3f;

    /// <summary>How far his cap reaches over his body's collider, in metres.</summary>
    const float CapAbove = 0.3f;

    const string FaceIt = ":$Screen/Play.FaceToUse$:Face it to use it";
    const string WalkUp = ":$Screen/Play.WalkUpToUse$:Walk up to it to use it";
    const string WalkToBand = ":$Screen/Play.WalkToBand$:Walk to its yellow band to serve";

    internal UiTransform m_Note = null!;
    internal Label m_Line = null!;
    internal PlayScene m_Scene = null!;

    Vec2 m_LastPointer;
    float m_SinceMoved = InUseSec;
    string? m_Said;

    protected override void LateUpdate()
    {
        var pointer = Devices.Mouse.Position;
        m_SinceMoved = pointer == m_LastPointer ? m_SinceMoved + Time.UnscaledDelta : 0f;
        m_LastPointer = pointer;

        var vendor = Game.player;
        var pointed = m_SinceMoved < InUseSec && WInput.currentControlMethod != ControlMethod.Gamepad && !m_Scene.HasAnyDialogOpen
            && vendor != null ? vendor.PointedPastWhatHeFaces() : null;
        m_Note.SceneObject.SetActive(pointed != null);
        if (pointed == null)
        {
            m_Said = null;
        }
        else if (m_Note.Parent is UiTransform canvas)
        {
            Say(vendor!.CanReachByTurning(pointed) ? FaceIt : pointed.type == Interactable.Type.Customer ? WalkToBand : WalkUp);
            Vec2 anchor = (m_Note.AnchorMin - canvas.Pivot) * canvas.Size;
            if (Place(canvas, pointer) is { } corner)
            {
                m_Note.AnchoredPosition = canvas.ScreenToLocal(corner) - anchor;
            }
            else
            {
                m_Note.SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>
    /// The note's top left corner on the screen: on the first side of the pointer that is clear, kept to the screen; none where every
    /// side would lie on the vendor's line.
    /// </summary>
    Vec2? Place(UiTransform canvas, Vec2 pointer)
    {
        Vec2 scale = canvas.WorldScale.XY;
        Vec2 size = m_Note.Size * scale;
        Vec2 arrow = s_ClearOfArrow * scale;
        float tip = ClearOfTip * scale.X;
        var screen = new Rect(Vec2.Zero, Display.Size);
        Rect? vendor = VendorOnScreen();

        // Bottom left corners: below right, below left, above right, above left.
        Span<Vec2> sides =
        [
            new(pointer.X + arrow.X, pointer.Y - arrow.Y - size.Y),
            new(pointer.X - tip - size.X, pointer.Y - arrow.Y - size.Y),
            new(pointer.X + tip, pointer.Y + tip),
            new(pointer.X - tip - size.X, pointer.Y + tip),
        ];

        Vec2? onScreen = null;
        foreach (Vec2 corner in sides)
        {
            var note = new Rect(corner, size);
            if (Within(note, screen) && !OnTheVendor(note, vendor))
            {
                if (!OnAPanel(canvas, note))
                {
                    return corner + new Vec2(0f, size.Y);
                }
                onScreen ??= corner;
            }
        }

        Vec2 kept = onScreen ?? Vec2.Clamp(sides[0], Vec2.Zero, Vec2.Max(Vec2.Zero, screen.Size - size));
        return OnTheVendor(new Rect(kept, size), vendor) ? null : kept + new Vec2(0f, size.Y);
    }

    /// <summary>Whether the area, on the screen, lies on the vendor, on a key's prompt over the street or on his own line.</summary>
    static bool OnTheVendor(Rect area, Rect? vendor)
    {
        var flat = new Bounds(new Vec3(area.Center, 0f), new Vec3(area.Size, 1f));
        return vendor is { } body && area.Overlaps(body) || KeyWidgetCanvas.AnyOverlaps(flat) || VendorNote.Covers(area);
    }

    /// <summary>His body from his feet to the top of his cap, on the screen; nothing while any of it lies behind the camera.</summary>
    static Rect? VendorOnScreen()
    {
        if (Game.player?.SelfCollider is not { } body || Camera.Main is not { } camera)
        {
            return null;
        }

        Bounds reach = body.Bounds.Including(body.Bounds.Max + Vec3.Up * CapAbove);
        return HudKeepsClear.OnScreen(camera, reach) is { } shown ? Rect.FromMinMax(shown.Min.XY, shown.Max.XY) : null;
    }

    static bool Within(Rect inner, Rect outer) => inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>Whether the area, on the screen, lies on a panel of the HUD: a part pinned to a point of it, not a layer across it.</summary>
    bool OnAPanel(UiTransform canvas, Rect area)
    {
        foreach (var part in canvas.Children)
        {
            if (part is UiTransform panel && panel != m_Note && panel.AnchorMin == panel.AnchorMax && panel.SceneObject.ActiveInHierarchy)
            {
                Bounds shown = Helper.GetRectTransformBounds(panel);
                if (area.Overlaps(Rect.FromMinMax(shown.Min.XY, shown.Max.XY)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Writes the line when it changes; a note that was hidden is written afresh, as the language may have changed.</summary>
    void Say(string line)
    {
        if (!ReferenceEquals(line, m_Said))
        {
            m_Said = line;
            m_Line.Text = LocalizationService.TransformStringFormattable(line);
            Layout.RebuildNow(m_Note);
        }
    }
}
