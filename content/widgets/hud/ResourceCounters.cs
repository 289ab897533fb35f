/*
 * Builds a row of pill-shaped counters for the player's resources. Build lays out the row and
 * calls Counter once per currency, which creates the icon, the number and the components that keep
 * them current. Tag then hangs a badge on the pill, and its root and label go to a component that
 * shows a bonus or, for stress, a penalty.
 */
using UI;

namespace Pellimor.Content;

/// <summary>The counters of money, experience, intelligence and stress, each with the bonus that affects it.</summary>
public static class ResourceCounters
{
    /// <summary>
    /// The tracks find their targets by node name, so "Amount" must match the name that Counter
    /// gives the label. Both scales start and end at 1, which leaves the pill at its normal size
    /// after a jump.
    /// </summary>
    static readonly AnimatorGraph s_Jump = AnimatorGraph.OneShot(
        new Clip("Jump")
            .Scale("Icon", (0f, 1f), (0.06f, 1.3f, Ease.Out), (0.22f, 1f))
            .Scale("Amount", (0f, 1f), (0.06f, 1.1f, Ease.Out), (0.22f, 1f)),
        "Jump");

    /// <summary>A row of counters in the parent's top right corner.</summary>
    /// <param name="intelligence">False leaves that counter out, where none can be earned.</param>
    public static RowLayout Build(Component parent, bool intelligence = true)
    {
        RowLayout row = parent.Row().Named("Resources").At(Align.TopRight, 24f, 20f);

        RowLayout money = Counter(row, "Money", Game.Currency.Money, "Font/F_Money", 168f);
        var (root, text) = Tag(money, Palette.Leaf);
        money.With(new StatBonusDisplay { m_RootNode = root, m_PercentText = text, m_TargetStat = "sellPrice.all" });

        AddRewardBonus(Counter(row, "EXP", Game.Currency.Exp, "Font/F_Star", 156f), Game.Currency.Exp);
        if (intelligence)
        {
            AddRewardBonus(Counter(row, "Int", Game.Currency.Intelligence, "Font/F_Int", 156f), Game.Currency.Intelligence);
        }

        RowLayout stress = Counter(row, "Stress", Game.Currency.Stress, "Font/F_Stress", 128f);
        (root, text) = Tag(stress, Palette.Loss);
        stress.With(new StressPenaltyDisplay { m_RootNode = root, m_PercentText = text });
        return row;
    }

    static RowLayout Counter(Component row, string name, Game.Currency currency, string icon, float width)
    {
        RowLayout pill = row.Pill().Named($"ResourceDisplay {name}").Wide(width);
        (pill.Padding, pill.Spacing) = (new Edges(11f, 0f, 20f, 0f), 4f);
        pill.Icon(icon);
        // The 75 units held back are for the icon, padding and spacing: a pill 168 wide leaves 93
        // for the number, one 128 wide leaves 53.
        Label amount = pill.Text("0", 28f, Align.Right).OneLine().Named("Amount").Wide(width - 75f);
        pill.With(new FlyingItemReceiver { currencyType = currency });
        Animator jump = pill.Animated(s_Jump);
        pill.With(new HudResource { m_ResourceType = currency, m_Text = amount, m_AutoMonitor = true, m_JumpAnimator = jump });
        return pill;
    }

    static void AddRewardBonus(Component counter, Game.Currency currency)
    {
        var (root, text) = Tag(counter, Palette.Leaf);
        counter.With(new ExtraExpBonusDisplay { m_RootNode = root, m_PercentText = text, m_TargetCurrency = currency });
    }

    static (SceneObject Root, Label Text) Tag(Component counter, Rgba color)
    {
        RowLayout tag = counter.Box(color, 14f, 3f).Named("Bonus").At(Align.BottomRight, 14f, -19f).AsRow(padding: new Edges(11f, 0f));
        // The badge is returned hidden, with its root, so that the component given that root can
        // control whether it shows.
        return (tag.Tall(28f).Hidden().SceneObject, tag.Text(size: 17f, color: Palette.White).OneLine());
    }
}
