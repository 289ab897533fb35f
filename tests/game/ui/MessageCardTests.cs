/*
 * Shows messages in a MessageBoxPopup and checks how their text is split into a lead line and rows
 * of a name and a figure. Show sets the caption, dresses the box for its kind, opens it and waits
 * for it to appear; Rows then flattens the visible rows into one string for comparison. Further
 * tests cover a question that follows the language and a header that comes back after being
 * replaced for one opening.
 */
using Pellimor.Content;
using UI;

namespace Pellimor.Tests;

public sealed class MessageCardTests : MenuTest
{
    /// <summary>
    /// Icon markup that is put inside the message texts. The card is expected to turn it into a row
    /// name, such as Money or EXP.
    /// </summary>
    static readonly string Coin = Game.TextSprite.Money;
    static readonly string Star = Game.TextSprite.Exp;

    /// <summary>
    /// The last value lists the expected rows as name|figure, separated by semicolons. A line of
    /// words has no figure, so "Stressed!" becomes "Stressed!|", while "+5+2" stays together as one
    /// figure.
    /// </summary>
    public static TheoryData<MessageKind, string, string, string, string> Messages => new()
    {
        // A reward: the lead, then each figure named after its icon, a line of words among them.
        { MessageKind.Reward, "", $"<style=h2>Reward obtained</style>\n{Coin} <style=hblue>+290</style>\nStressed!\n{Star} -47",
            "<style=h2>Reward obtained</style>", "Money|<style=hblue>+290</style>;Stressed!|;EXP|-47" },

        // Under a score every line is a row, and a figure after a colon has the column too.
        { MessageKind.Score, "2,518", "Garlands completed: 10\nMisses: 2", "", "Garlands completed|10;Misses|2" },
        { MessageKind.Expense, "", $"Weekly living expense {Coin} -100", "Weekly living expense", "Money|-100" },
        { MessageKind.Stress, "", $"Weekly stress {Game.TextSprite.Stress} +5+2", "Weekly stress", "Stress|+5+2" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void AMessageBesideAPictureIsLaidOutAsACard(MessageKind kind, string headline, string text, string lead, string rows)
    {
        MessageBoxPopup box = Show(kind, headline, text);
        MessageFigureTable card = box.m_FigureTable!;

        // The plain caption is hidden while the card shows, but it still holds the complete text.
        Assert.Equal((true, false, text), (card.SceneObject.ActiveInHierarchy, box.m_EditableCaption!.SceneObject.ActiveSelf, box.m_EditableCaption.Text));
        // A hidden lead counts as empty, as under a score, where the first line is already a row.
        Assert.Equal(lead, card.m_Lead.SceneObject.ActiveSelf ? card.m_Lead.Text : "");
        Assert.Equal(rows, Rows(card));
    }

    /// <summary>
    /// "Misses: 2" would be a row under a score. In a notice it stays plain text, so the kind
    /// decides and not the colon alone.
    /// </summary>
    [Theory]
    [InlineData(MessageKind.NoAction, "No action left!")]
    [InlineData(MessageKind.Notice, $"Saved.\nMisses: 2")]
    public void OneLineOfWordsOrAPlainNoticeStaysAsItIs(MessageKind kind, string text)
    {
        MessageBoxPopup box = Show(kind, "", text);

        Assert.Equal((false, true), (box.m_FigureTable!.SceneObject.ActiveSelf, box.m_EditableCaption!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheNextMessageLeavesNoRowOfTheLastBehind()
    {
        // The first message fills three rows and the second needs one. Both use the same box, so a
        // row that was not hidden would turn up in the compared string.
        Show(MessageKind.Reward, "", $"Reward obtained\n{Coin} +1\n{Star} +2\n{Star} +3").Action("ok");
        StepSeconds(0.5f);

        Assert.Equal("EXP|+9", Rows(Show(MessageKind.Reward, "", $"Reward obtained\n{Star} +9").m_FigureTable!));
    }

    [Fact]
    public void AQuestionMadeWithItsTextAsksItInThePlayersLanguage()
    {
        MessageBoxPopup question = Screen.SkipQuestion();
        question.Open(false);
        StepSeconds(0.3f);
        Assert.Equal("Skip this scene?", question.m_EditableCaption!.Text);

        // The box stays open while the language changes, so the visible label has to update
        // without being opened again.
        LocalizationService.CurrentLanguageCode = LocalizationService.LanguageCode.JP;
        StepSeconds(0.1f);
        Assert.Equal("このシーンをスキップしますか？", question.m_EditableCaption.Text);
    }

    [Fact]
    public void AQuestionAboutOneThingKeepsItsHeaderAtEveryOpeningThatIsNotDressedOtherwise()
    {
        MessageBoxPopup question = Screen.QuestionBox("SkillQuestion", "Upgrade this skill?", MessageKind.Skill);
        // Goes through one complete opening: reads the header, answers "no" and waits until the
        // box has closed, so the next call starts afresh.
        string Header()
        {
            question.Open(false);
            StepSeconds(0.3f);
            string shown = question.m_KindTitle!.SceneObject.ActiveInHierarchy ? question.m_KindTitle.Text : "";
            question.Action("no");
            StepSeconds(0.5f);
            return shown;
        }

        Assert.Equal("Skills", Header());
        question.DressFor(MessageKind.Tip);
        // The two calls run from left to right. The first opening uses up the Tip dressing, and
        // the second is back to the header the question was made with.
        Assert.Equal(("Good to know", "Skills"), (Header(), Header()));
    }

    /// <summary>
    /// Lives as long as one test case, so repeated calls to Show within a test reuse the same box.
    /// </summary>
    MessageBoxPopup? m_Box;

    MessageBoxPopup Show(MessageKind kind, string headline, string text)
    {
        MessageBoxPopup box = m_Box ??= Screen.MessageBox("Card");
        box.SetCaption(text);
        box.DressFor(kind, headline);
        box.Open(false);
        StepSeconds(0.3f);
        return box;
    }

    /// <summary>
    /// Hidden rows stay among the children, so they are filtered out here. A hidden figure reads as
    /// empty text.
    /// </summary>
    static string Rows(MessageFigureTable card) => string.Join(';', card.m_Rows.Children
        .Where(row => row.SceneObject.ActiveSelf)
        .Select(row => row.Get<MessageFigureRow>()!)
        .Select(row => row.m_Name.Text + "|" + (row.m_Figure.SceneObject.ActiveSelf ? row.m_Figure.Text : "")));
}
