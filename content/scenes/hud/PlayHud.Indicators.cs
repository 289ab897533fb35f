using UI;

namespace Pellimor.Content;

// The indicators that each watch one number of the day.
public static partial class PlayHud
{
    const float DaySeconds = 240f;

    static readonly Rgba s_Unlit = Rgba.Hex(0x241F33);
    static readonly AnimatorGraph s_PopIn = new(new Clip("PopIn").Scale("", (0f, 0.5f), (0.22f, 1f, Ease.Back)));
    static readonly AnimatorGraph s_Throb = new(new Clip("Throb", loop: true).Scale("", (0f, 1.12f), (0.3f, 1f, Ease.Out), (1f, 1f)));

    /// <returns>What shows in the clock's corner, from the top down.</returns>
    static UiTransform[] AddClock(Component hud, PlayScene scene, SellPhaseStartArea start)
    {
        ColumnLayout corner = hud.Column(10f).Named("Day").At(Align.TopLeft, Margin, 18f).Wide(ClockWidth);
        RowLayout card = corner.Box(Palette.Cream, 24f, Ui.LineWidth).Shadowed(5f).Named("Clock")
            .AsRow(8f, padding: new Edges(16f, 0f)).Tall(96f);
        card.Dial(out Box fill, 68f, Palette.Marigold);
        fill.Fill = FillMode.CounterClockwise;

        UiTransform words = card.Node("Words").Sized(132f, 76f);
        RowLayout relaxed = card.Box(Palette.Leaf, 14f, 3f).Named("Relaxed").At(Align.BottomLeft, 8f, -12f)
            .AsRow(padding: new Edges(10f, 0f));
        relaxed.Tall(26f).Text(":$Screen/Play.Relaxed$:Relaxed", 16f, color: Palette.White).OneLine();
        card.With(new HudClock
        {
            m_Clock = fill,
            m_DayText = words.Text().OneLine().Along(Align.Top, 30f),
            m_TimeValue = words.Text("00:00", 40f).OneLine().Along(Align.Bottom, 50f),
            m_RelaxCaption = relaxed.SceneObject,
            m_FullScaleSec = DaySeconds,
        });
        AddReminder(words);

        RowLayout rush = corner.Pill(44f, Palette.Plum).Named("EveningRush").Hidden();
        rush.Icon("Hud/sunset", 32f);
        rush.Text(":$Screen/Play.EveningRush$:Evening rush!", color: Palette.White).OneLine();
        scene.m_EveningRushDisplay = rush.Animated(s_PopIn).SceneObject;

        // The wish that the vendor serves grows to twice its size, and over a car at the left it reaches the corner: it wins.
        foreach (UiTransform part in (UiTransform[])[card.UiTransform, rush.UiTransform])
        {
            part.With(new HiddenWhile { m_When = () => CoversWhatMustShow(part) });
        }

        UiTransform combo = AddCombo(corner);
        AddPrepareHint(corner, scene, start);
        return [card.UiTransform, rush.UiTransform, combo];
    }

    /// <summary>
    /// The last half minute throbs in gold over the clock's own time, rather than anywhere on the street: the top right, below the
    /// counters, is where the real light's countdown so often is.
    /// </summary>
    static void AddReminder(UiTransform clockWords)
    {
        UiTransform place = clockWords.Node("Reminder").Along(Align.Bottom, 58f);
        Label time = place.Text(size: 42f).Outlined(Palette.Gold).OneLine().Stretched().Hidden();
        time.OutlineWidth = 8f;
        time.Animated(s_Throb).Unscaled = false;
        place.With(new HudTimerReminder { m_TimerText = time });
    }

    static void AddLightCopy(Component hud, TrafficLight light, Collider zone)
    {
        UiTransform place = hud.Node("LightCopy").At(Align.Right, 15f, 4f);
        ColumnLayout housing = place.Box(Palette.Marigold, 24f, Ui.LineWidth).Shadowed(5f).AsColumn(5f, padding: 11f).Wide(82f);
        housing.Animated(s_PopIn);

        // Over the counters and their bonuses at the top, and over the hotbar, its cancel hint and the picked goods at the bottom.
        place.With(new MakesWayForWishes { m_Visible = housing.UiTransform, m_TopBand = 112f, m_BottomBand = 210f });
        place.With(new HudLightSignal
        {
            m_SourceData = light,
            m_MonitorPlayerInZone = zone,
            m_GradiantRoot = housing.SceneObject,
            m_RedLight = Lamp(Rgba.Hex(0xFF5252)),
            m_YellowLight = Lamp(Rgba.Hex(0xFFD23F)),
            m_GreenLight = Lamp(Rgba.Hex(0x4BE07A)),
            m_LedNumber = Digits(),
        });

        // Pure red is lost on a dark plate, and on a pale one the yellow needs a line round it.
        Label Digits()
        {
            Label digits = housing.Box(Palette.White, 12f, 3f).Sized(60f, 48f).Text(size: 36f).Outlined().OneLine().Stretched();
            digits.OutlineWidth = 2f;
            return digits;
        }

        SceneObject Lamp(Rgba color)
        {
            Box lit = housing.Disc(Rgba.Lerp(color, s_Unlit, 0.85f), 46f, 3f).Disc(color, 46f, 3f);
            lit.Disc(Palette.White.WithAlpha(0.6f), 11f).At(Align.TopLeft, 11f, 10f);
            return lit.SceneObject;
        }
    }

    static UiTransform AddCombo(Component corner)
    {
        UiTransform place = corner.Node("Combo").Tall(96f);
        Box card = place.Box(Palette.Cream, 22f, Ui.LineWidth).Shadowed(5f).Stretched(new Edges(8f, 12f, 0f, 0f));
        card.Animated(s_PopIn);
        card.Icon("Hud/flame", 96f).At(Align.Left, -24f, 8f);
        card.Text(":$Screen/Play.Combo$:Combo", 20f, Align.Left).OneLine().Sized(72f, 32f).At(Align.TopLeft, 72f, 11f);
        card.Bar(out Box fill, Rgba.Hex(0xF2703C), 20f).Wide(150f).At(Align.BottomRight, 15f, 14f);

        // Close up, a car at the left may wish for something under it: the wish matters more than the count.
        place.With(new HiddenWhile { m_When = () => CoversWhatMustShow(card.UiTransform) });
        place.With(new ComboBar
        {
            m_RootNode = card.UiTransform,
            m_ComboBar = fill,
            m_ComboCount = card.Text(size: 40f).Outlined().OneLine().Sized(64f, 52f).At(Align.Left, -8f, -6f),
            m_ComboEffect = card.Text("", 22f, Align.Right, Palette.DeepTeal).OneLine().Sized(76f, 32f).At(Align.TopRight, 15f, 11f),
        });
        return card.UiTransform;
    }
}
