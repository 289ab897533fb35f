/*
 * Tests a yes/no box and the dialog behaviour beneath it: answering, refusing, closing with a
 * delay, reopening and copying. The constructor selects an opener button first and then adds an
 * inactive box with yes on the left and no on the right. Answers collect in m_Answers, so its
 * length also shows that a question was answered just once. A box takes no confirm at first, so
 * tests call Settle before a press that should count.
 */
using Tobrel.UI;
using Tobrel.UI.SV2;

namespace Pellimor.Tests;

public sealed class DialogTests : SelectableTest
{
    readonly List<bool> m_Answers = [];
    readonly TestBox m_Box;

    public DialogTests()
    {
        // Selected before the box opens, so that there is a selection to return to.
        AddButton("opener", null, y: 200).Select();
        m_Box = Add("box", new TestBox(), active: false);
        m_Box.m_OkYesButton = AddButton("yes", m_Box, -100);
        m_Box.m_NoButton = AddButton("no", m_Box, 100);
    }

    [Theory]
    [InlineData(true, Key.Enter)]
    [InlineData(false, Key.RightArrow, Key.Enter)]
    [InlineData(false, Key.Escape)]
    public void ABoxAnswersOnceAndGivesTheSelectionBack(bool expected, params Key[] keys)
    {
        m_Box.OpenWithYesNo(m_Answers.Add);

        Answer(keys);

        Assert.Equal([expected], m_Answers);
        Assert.Equal(("opener", false), (Selected, m_Box.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ADialogThatRefusesStaysOpenButNotAgainstDeactivation()
    {
        m_Box.Refuses = true;
        m_Box.OpenWithYesNo(m_Answers.Add);
        Settle();

        Click(m_Box.m_OkYesButton!);
        // The click is refused and no answer is given yet, but the choice of yes is kept:
        // deactivation cannot be refused and delivers it as true.
        Assert.True(m_Box.IsShowing);
        Assert.Empty(m_Answers);

        m_Box.SceneObject.SetActive(false);
        Assert.Equal([true], m_Answers);
    }

    [Fact]
    public void AClosingDialogLingersInRealTimeWithoutTakingClicks()
    {
        var animator = m_Box.SceneObject.Add(new Animator { Graph = new AnimatorGraph() });
        m_Box.SceneObject.Add(new DialogAnimationExtension { m_Animator = animator, m_CloseDelay = 0.3f });
        // With game time stopped, the close delay can only run out in real time.
        Time.Scale = 0;
        m_Box.Open();
        bool clicked = false;
        m_Box.m_NoButton!.onButtonClick += _ => clicked = true;

        m_Box.Close();
        Click(m_Box.m_NoButton);
        // While the box lingers it is still active, but the selection has already gone back and
        // its button must not react.
        Assert.Equal((true, false, "opener"), (m_Box.SceneObject.ActiveSelf, clicked, Selected));

        StepSeconds(0.25f);
        Assert.False(m_Box.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(Key.Enter, Key.Enter)]
    [InlineData(Key.RightArrow, Key.Enter, Key.LeftArrow, Key.Enter)]
    public void EitherAnswerCanAskTheNextQuestion(params Key[] keys)
    {
        // The first callback only reopens the same box and records nothing. The single true must
        // therefore come from the second question, whichever way the first was answered.
        m_Box.OpenWithYesNo(_ => m_Box.OpenWithYesNo(m_Answers.Add));

        Answer(keys);

        Assert.Equal([true], m_Answers);
    }

    [Fact]
    public void ABoxTakesNoConfirmInTheMomentItShowsNorOneHeldFromBefore()
    {
        // Enter held down from the line before the box, then presses and clicks made as it shows, for what stood there before.
        Devices.Keyboard[Key.Enter].Press();
        Step();
        m_Box.OpenWithYesNo(m_Answers.Add);
        StepSeconds(SelectableV2Group.EarlyConfirmSec);
        Devices.Keyboard[Key.Enter].Release();
        Step();
        Assert.Empty(m_Answers);

        // The box is still open from before, so this puts a new question in place of the old one.
        // Answering it opens another, whose first moment again takes no confirm.
        m_Box.OpenWithYesNo(_ => m_Box.OpenWithYesNo(m_Answers.Add));
        Settle();
        Tap(Key.Enter);
        // This press and the click below both fall within that moment and must be lost.
        Devices.Keyboard[Key.Enter].Tap();
        Step(2);
        Click(m_Box.m_OkYesButton!);
        Assert.Empty(m_Answers);

        Settle();
        Click(m_Box.m_OkYesButton!);
        Assert.Equal([true], m_Answers);
    }

    [Fact]
    public void ADialogClosedInItsFirstFrameStillLinksItsButtonsNextTime()
    {
        // Makes the box close at the end of its first LateUpdate, which is the case that could
        // leave the buttons without links for the next opening.
        m_Box.ClosesAfterLateUpdate = true;
        m_Box.Open();
        Step();
        m_Box.ClosesAfterLateUpdate = false;

        m_Box.Open();
        Step();
        // An arrow is not a confirm, so no Settle is needed.
        Tap(Key.RightArrow);

        Assert.Equal("no", Selected);
    }

    [Fact]
    public void ACopiedButtonKeepsItsSceneBindingButNotItsListeners()
    {
        int heard = 0;
        m_Box.m_OkYesButton = null;
        var button = AddButton("close", m_Box, y: -100);
        // Bound to a component, this call has to be redirected to the copied box, which is the one
        // that must close. The listener added below is a plain delegate and must not be carried
        // over, so heard stays 0.
        button.onClick.Add(ComponentCall.To(m_Box, box => box.Action("close")));
        button.onClick.AddListener(() => heard++);
        var copy = m_Box.Copy(Screen);
        copy.Open();
        Settle();

        Click(copy.Transform.Find("close")!.Get<SelectableButton>()!);

        Assert.Equal((false, 0), (copy.IsShowing, heard));
    }

    /// <summary>Lets pass the moment in which a box that has just shown takes no confirm.</summary>
    static void Settle() => StepSeconds(SelectableV2Group.EarlyConfirmSec);

    /// <summary>Taps each key as a reader does, who takes in a box before answering it.</summary>
    static void Answer(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Settle();
            Tap(key);
        }
    }

    sealed class TestBox : MessageBoxPopupBase
    {
        public bool Refuses;
        public bool ClosesAfterLateUpdate;

        /// <summary>
        /// Returning false keeps the box open when a button tries to close it.
        /// </summary>
        protected override bool OnWillClose() => !Refuses;

        protected override void LateUpdate()
        {
            base.LateUpdate();
            // With the flag off this sets the state the box already has. It runs after the base
            // call, so a forced close comes after the base class has done its work for the frame.
            SetOpen(IsShowing && !ClosesAfterLateUpdate);
        }
    }
}
