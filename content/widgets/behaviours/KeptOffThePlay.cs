using UI;

namespace Pellimor.Content;

/// <summary>
/// Keeps a band that runs across the screen off what the player watches in the street: the head of the light that the HUD copies,
/// with its countdown, the wishes and the stations. It stays where a behaviour before it put it while that is clear; else it goes
/// down to the bottom of the screen, just above the hotbar, where the near pavement seldom holds any of those, and runs along the
/// widest stretch there that is clear, if that is wider and can hold its words on two lines. Where it cannot, it rises to the place
/// that it was laid out in, at the top of the screen over the HUD's counters, where that leaves more of it clear; and where neither
/// place is clear, it runs only along the widest stretch that is. It stands anchored along its parent's width, hung from its top.
/// </summary>
public sealed class KeptOffThePlay : Component
{
    /// <summary>How far it keeps from what it must not cover, in its canvas's units.</summary>
    const float Gap = 8f;

    /// <summary>The widget at the bottom of the screen, such as the hotbar, above which its lower place lies.</summary>
    internal UiTransform? m_Over;

    /// <summary>How wide a stretch there must be, in its canvas's units, for its words on two lines.</summary>
    internal float m_NarrowestStretch = 420f;

    /// <summary>The words that it holds, with this much room above and below them, for which it grows a frame after they wrap.</summary>
    internal UiTransform? m_Words;
    internal float m_WordsPadding;

    readonly List<Bounds> m_Shown = [];
    readonly List<(float Left, float Right)> m_Level = [];
    Collider[]? m_Stations;
    Vec2 m_LaidOut;
    float m_LaidOutEnd;
    float m_LaidOutHeight;

    protected override void OnCreate()
    {
        var self = (UiTransform)Transform;
        (m_LaidOut, m_LaidOutEnd, m_LaidOutHeight) = (self.AnchoredPosition, self.OffsetMax.X, self.Size.Y);
    }

    protected override void LateUpdate()
    {
        if (Transform is not UiTransform self || self.Parent is not UiTransform parent || Camera.Main.IfAlive() is not { } camera)
        {
            return;
        }

        self.OffsetMax = self.OffsetMax with { X = m_LaidOutEnd };
        GatherShown(camera);

        // In the parent's units, and at the band's full height even while it is still unfolding. That is the height it was laid out
        // with: a band that grew to hold wrapped words would otherwise narrow for having grown, and wrap them further.
        Bounds area = Helper.GetRectTransformBounds(parent, parent);
        var band = new Band
        {
            Start = area.Min.X + self.OffsetMin.X,
            End = area.Max.X + m_LaidOutEnd,
            Middle = self.LocalPosition.Y + (0.5f - self.Pivot.Y) * m_LaidOutHeight,
            HalfHeight = m_LaidOutHeight / 2f,
            Slope = MathF.Tan(float.DegreesToRadians(self.LocalEuler.Z)),
        };

        var (from, to) = Widest(parent, band);
        bool down = false;
        if (to - from < band.End - band.Start && m_Over.IsAlive() && m_Over!.SceneObject.ActiveInHierarchy)
        {
            // Grown for wrapped words, or overshooting as it unfolds, it reaches that much lower, and its slant takes one end lower still;
            // it must keep over the hotbar.
            float words = m_Words.IsAlive() ? m_Words!.Size.Y + 2f * m_WordsPadding : 0f;
            float grown = MathF.Max(MathF.Max(self.Size.Y, m_LaidOutHeight), words) * MathF.Max(self.LocalScale.Y, 1f);
            float slant = MathF.Abs(band.Slope) * (band.End - band.Start) / 2f;
            float drop = Helper.GetRectTransformBounds(m_Over, parent).Max.Y + Gap + grown + slant - (band.Middle + band.HalfHeight);
            float top = band.Middle + band.HalfHeight + drop;
            // Down there nothing of the HUD stands beside it, so it may run off the left side as far as off the right.
            var low = band with { Start = area.Min.X - (band.End - area.Max.X), Middle = top - grown / 2f, HalfHeight = grown / 2f };
            var (lowFrom, lowTo) = Widest(parent, low);
            if (lowTo - lowFrom > to - from && lowTo - lowFrom >= MathF.Min(m_NarrowestStretch, band.End - band.Start))
            {
                self.AnchoredPosition = self.AnchoredPosition with { Y = self.AnchoredPosition.Y + drop };
                (from, to, down) = (lowFrom, lowTo, true);
            }
        }

        if (!down && to - from < band.End - band.Start)
        {
            float rise = m_LaidOut.Y - self.AnchoredPosition.Y;
            var (higherFrom, higherTo) = Widest(parent, band with { Middle = band.Middle + rise });
            if (higherTo - higherFrom > to - from)
            {
                self.AnchoredPosition = self.AnchoredPosition with { Y = m_LaidOut.Y };
                (from, to) = (higherFrom, higherTo);
            }
        }

        self.OffsetMin = self.OffsetMin with { X = from - area.Min.X };
        self.OffsetMax = self.OffsetMax with { X = to - area.Max.X };
    }

    /// <summary>What of the street shows, in screen units.</summary>
    void GatherShown(Camera camera)
    {
        m_Shown.Clear();
        if (HudKeepsClear.LightHeadOnScreen() is { } head)
        {
            m_Shown.Add(head);
        }

        ItemBalloonWidget.AddShownAreas(m_Shown);
        m_Stations ??= [.. Scenes.FindAll<Interactable>().Where(station => station.type != Interactable.Type.Customer)
            .SelectMany(station => station.SceneObject.GetAllInChildren<Collider>()).Where(static body => !body.IsTrigger)];
        foreach (Collider station in m_Stations)
        {
            if (station.IsAlive() && HudKeepsClear.OnScreen(camera, station.Bounds) is { } seen)
            {
                m_Shown.Add(seen);
            }
        }
    }

    /// <returns>The widest stretch of the band, from its start to its end, that covers nothing of what shows.</returns>
    (float From, float To) Widest(UiTransform parent, Band band)
    {
        m_Level.Clear();
        float across = (band.Start + band.End) / 2f;
        foreach (Bounds shown in m_Shown)
        {
            // A turned band climbs along its length: how high it reaches over the thing is taken at both of the thing's sides.
            Vec3 low = parent.InverseTransformPoint(shown.Min);
            Vec3 high = parent.InverseTransformPoint(shown.Max);
            (float left, float right) = (low.X - Gap, high.X + Gap);
            float atLeft = band.Middle + (left - across) * band.Slope;
            float atRight = band.Middle + (right - across) * band.Slope;
            float reach = band.HalfHeight + Gap;
            if (low.Y < MathF.Max(atLeft, atRight) + reach && high.Y > MathF.Min(atLeft, atRight) - reach && right > band.Start
                && left < band.End)
            {
                m_Level.Add((left, right));
            }
        }

        m_Level.Sort();
        (float from, float to) = (band.Start, band.Start);
        float free = band.Start;
        foreach ((float left, float right) in m_Level)
        {
            if (left - free > to - from)
            {
                (from, to) = (free, left);
            }

            free = MathF.Max(free, right);
        }

        return band.End - free > to - from ? (free, band.End) : (from, to);
    }

    /// <summary>Where the band runs, in its parent's units.</summary>
    readonly record struct Band(float Start, float End, float Middle, float HalfHeight, float Slope);
}
