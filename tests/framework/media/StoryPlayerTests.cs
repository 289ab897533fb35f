/*
 * Drives the story player with simulated keys, clicks and a gamepad, and checks what the reader
 * sees and which events are raised. The constructor builds the screen, loads the sections in Story
 * and installs a sprite resolver, a call handler and an event listener. Calls, choices, escape
 * requests, section ends and callbacks all land in m_Heard in the order they happen, so one list
 * comparison covers both content and order. Dispose takes back the static listener and resolver,
 * which would otherwise reach into later tests.
 */
using Pellimor.Content;
using Tobrel.UI;
using Tobrel.UI.SV2;
using Tobrel.VN;

namespace Pellimor.Tests;

/// <summary>The story player on the game's own screen, read with keys and clicks.</summary>
public sealed class StoryPlayerTests : SelectableTest
{
    /// <summary>
    /// Fork branches through its choice and returns to After. Right runs Left as a nested section
    /// before its own line. Broken puts faulty commands ahead of a valid choice, to show that they
    /// leave nothing behind.
    /// </summary>
    const string Story = """
        Talk:
          - ".BG,room"
          - ".ACTOR,gran"
          - "Gran: Mind the traffic, and look them in the eye, and do not forget to leave room for the knot."
          - ".ACTOR,None"
          - ".BG,none"
          - "At 10:30 I went out. [aside]"
        Fork:
          - "Before"
          - ".CALL,early"
          - ".PUSH,Left, please [>Left]"
          - ".PUSH,Right [>Right]"
          - ".CHOICE,Way"
          - "After"
        Left: ["Went left"]
        Right: [".RUN,Left", "Went right"]
        Ending: [".BG,ending-1", "The end"]
        Broken: [".BG,missing", ".DANCE,x", ".RUN,Nowhere", ".PUSH,", ".CHOICE,Bad", ".PUSH,Fine [>Left]", ".CHOICE,Good"]
        """;

    /// <summary>
    /// Read by the field initialiser, before the constructor installs the test's resolver.
    /// </summary>
    readonly VNSystem.SpriteResolver? m_GameResolver = VNSystem.s_Resolver;
    readonly List<string> m_Heard = [];
    readonly VNSystem m_Player;
    /// <summary>
    /// The choice index that Listen turns down. Indexes start at 0, so -1 refuses none.
    /// </summary>
    int m_RefusedChoice = -1;

    public StoryPlayerTests()
    {
        m_Player = StoryScreen.Build();
        VNSystem.AddData(VNData.Parse(Story));
        VNSystem.SetResourceResolver(name => name switch
        {
            "missing" => null,

            // An ending reaches past its 1280 by 720 middle, to fill screens of other shapes.
            "ending-1" => new Sprite(new Texture(1760, 1000)) { Name = name },
            _ => new Sprite(new Texture(2, 2)) { Name = name },
        });
        // Argument 0 is the command's own name, so 1 is the first value after it: .CALL,early
        // records early.
        VNSystem.SetExternalCallHandler((_, c) => m_Heard.Add(c.GetArgStringRequired(1)), m_Player);
        VNSystem.onVnEvent += Listen;
    }

    string Line => m_Player.m_TextOut.Text;

    public override void Dispose()
    {
        VNSystem.onVnEvent -= Listen;
        VNSystem.SetResourceResolver(m_GameResolver);
        base.Dispose();
    }

    [Fact]
    public void ALineTypesIsHurriedByEnterAndTurnedByAClick()
    {
        Start("Talk");
        Step(14);
        // The line is still being typed here, so the Enter below must complete it and not turn the
        // page.
        Assert.InRange(m_Player.m_TextOut.VisibleCount, 25, 30);
        Assert.Equal("Gran", m_Player.m_NameOut!.Text);
        Assert.Equal(("room", "gran"), (m_Player.m_BackgroundImage.Sprite!.Name, m_Player.m_CharacterSprite.Sprite!.Name));
        Assert.True(m_Player.m_CharacterSprite.Enabled);

        Tap(Key.Enter);
        Assert.StartsWith("Mind the traffic", Line);
        Assert.Equal(VNSystem.CommandState.WaitInput, VNSystem.CurrentCommandState);

        Click(m_Player.m_Focus);
        StepSeconds(0.5f);
        // The colon in 10:30 must not make a speaker's name out of the text before it, and the
        // final tag is cut from the shown line.
        Assert.Equal("At 10:30 I went out.", Line);
        Assert.False(
            m_Player.m_NamePlate!.ActiveSelf || m_Player.m_CharacterSprite.Enabled || m_Player.m_BackgroundImage.SceneObject.ActiveSelf);
        Assert.Equal(0, m_Player.m_BlockerLayer.Alpha);

        // A click on this area asks to leave, just as Escape does, which accounts for the two
        // RequestEsc entries. The section's end event must come before its callback.
        Devices.Mouse.MoveTo(m_Player.GetInChildren<ClickArea>()!.Transform.Position.XY + new Vec2(-20, 20));
        Devices.Mouse.Left.Tap();
        Step(8);
        Tap(Key.Escape, Key.Enter);
        Assert.Equal(["RequestEsc", "RequestEsc", "ended Talk", "callback Talk"], m_Heard);
        Assert.True(VNSystem.IsSectionEnded && !VNSystem.IsVnShowing);
    }

    [Fact]
    public void AClickWhileALineTypesFinishesItFirst_ThenEnterTurnsThePage()
    {
        Start("Talk");
        Step(14);
        // This press completes the line. The Enter below may turn the page at once, because the
        // reader's own press finished the typing.
        Click(m_Player.m_Focus);
        Assert.Equal(VNSystem.CommandState.WaitInput, VNSystem.CurrentCommandState);
        Assert.True(m_Player.m_TextOut.VisibleCount >= m_Player.m_TextOut.CharacterCount, "The line shows whole.");
        Assert.StartsWith("Mind the traffic", Line);

        Tap(Key.Enter);
        StepSeconds(0.5f);
        Assert.Equal("At 10:30 I went out.", Line);
    }

    [Fact]
    public void APressJustAsALineFinishesByItselfSkipsNothing_ALaterOneTurnsThePage()
    {
        Start("Talk");
        // Stepping one frame at a time stops on the first frame in which the line has finished by
        // itself. The click and the Enter below therefore come too soon and must be ignored.
        while (VNSystem.CurrentCommandState != VNSystem.CommandState.WaitInput)
        {
            Step();
        }

        Click(m_Player.m_Focus);
        Tap(Key.Enter);
        Step(2);
        Assert.StartsWith("Mind the traffic", Line);
        Assert.Equal(VNSystem.CommandState.WaitInput, VNSystem.CurrentCommandState);

        // By now the line has stood long enough for a press to count.
        StepSeconds(0.4f);
        Tap(Key.Enter);
        StepSeconds(0.5f);
        Assert.Equal("At 10:30 I went out.", Line);
    }

    [Fact]
    public void AHeldKeyTurnsOnePageOnly()
    {
        Start("Talk");
        StepSeconds(1.5f);

        // The first line has been typed out by now, so this press turns it. Holding on for 3 s
        // must not turn the second line as well, which would end the section.
        Devices.Keyboard[Key.Enter].Press();
        StepSeconds(3);
        Devices.Keyboard[Key.Enter].Release();

        Assert.Equal("At 10:30 I went out.", Line);
        Assert.False(VNSystem.IsSectionEnded);
    }

    [Fact]
    public void AHeldEscapeKeepsAskingAndReachesNothingBehindTheStory()
    {
        Start("Talk");
        StepSeconds(1);

        Devices.Keyboard[Key.Escape].Press();
        StepSeconds(3);
        Devices.Keyboard[Key.Escape].Release();

        // Holding the key repeats the request but does not close the story.
        Assert.True(m_Heard.Count(heard => heard == "RequestEsc") > 1);
        // A repeated cancel has to be consumed here, or it would go on to whatever lies behind the
        // player.
        Assert.Equal(Walker.WalkResult.Consumed, Walker.Walk(Walker.Control.Cancel, isRepeat: true));
        Assert.False(VNSystem.IsSectionEnded);
    }

    [Fact]
    public void ASkipStopsAtTheChoiceWhichBranchesAndReturns()
    {
        Start("Fork");
        // The skip passes over Before and still runs the call, but has to stop at the choice and
        // leave the skipping state.
        VNSystem.ForceEnd();
        StepSeconds(1);
        Assert.False(VNSystem.IsSkipping);
        var buttons = m_Player.m_ChoiceRoot.GetAllInChildren<SelectableButton>();
        // The tag is cut from the caption, while the comma inside the text is kept and does not
        // split it.
        Assert.Equal(["Left, please", "Right"], buttons.Select(button => button.TextCaption!.Text));

        // The first Enter is refused on Left, so the choice stays up. Down and Enter then pick
        // Right, which has index 1.
        m_RefusedChoice = 0;
        Tap(Key.Enter, Key.DownArrow, Key.Enter);

        Assert.Equal(["Went left", "Went right", "After"], ReadToTheEnd());
        // Only Fork reports an end and a callback; the sections that were run inside it report
        // neither.
        Assert.Equal(["early", "chose Way 1", "ended Fork", "callback Fork"], m_Heard);
    }

    [Fact]
    public void AChoiceThatComesUpTakesNoEnterMeantForTheLineBeforeIt()
    {
        Start("Fork");
        StepSeconds(1);
        Assert.Equal("Before", Line);

        // The press that turns the last line, and the next one made in the same breath, as the choice shows.
        Tap(Key.Enter, Key.Enter);
        // The first Enter turned the page and the second came as the choice appeared, so no button
        // may have been chosen yet.
        Assert.True(m_Player.m_ChoiceRoot.SceneObject.ActiveSelf);

        StepSeconds(VNSystem.SettleSec);
        Tap(Key.Enter);
        Assert.Equal(["early", "chose Way 0"], m_Heard);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pad")]
    [InlineData("mouse")]
    public void AChoiceWaitsAsLongAsALineBeforeItTakesAPress(string device)
    {
        // Bound in all three cases, though only the pad case presses it.
        Hub.Accept.AddBinding("<Gamepad>/buttonSouth");
        var pad = Devices.Add(new Gamepad());
        Start("Fork");
        StepSeconds(1);
        Devices.Keyboard[Key.Enter].Tap();
        // Waits for the first frame with the choice on show, so that the times below are measured
        // from there.
        while (!m_Player.m_ChoiceRoot.SceneObject.ActiveSelf)
        {
            Step();
        }

        var first = m_Player.m_ChoiceRoot.GetAllInChildren<SelectableButton>()[0];
        // The pointer rests on the first button, so the mouse case picks index 0 like the other
        // devices.
        Devices.Mouse.MoveTo(first.GetGlobalPosition().XY);
        void Press()
        {
            switch (device)
            {
                case "key": Devices.Keyboard[Key.Enter].Tap(); break;
                case "pad": pad.South.Tap(); break;
                default: Devices.Mouse.Left.Tap(); break;
            }

            Step(2);
        }

        // Later than a popup elsewhere would take a press, but sooner than a line would.
        StepSeconds((SelectableV2Group.EarlyConfirmSec + VNSystem.SettleSec) / 2f);
        // The midpoint separates the two limits only while EarlyConfirmSec is shorter than
        // SettleSec. The two frames stepped by Press must also fit before SettleSec is reached.
        Press();
        Assert.Equal(["early"], m_Heard);
        Assert.True(m_Player.m_ChoiceRoot.SceneObject.ActiveSelf);

        StepSeconds(VNSystem.SettleSec);
        Press();
        Assert.Equal(["early", "chose Way 0"], m_Heard);
    }

    [Fact]
    public void BadLinesAreReportedAndDoNotSpoilTheNextChoice()
    {
        Start("Broken");
        StepSeconds(0.5f);
        string log = string.Join('\n', TakeProblems());
        Assert.All(
            ["Cannot find VN sprite missing", "No handler for script command DANCE,x", "Failed to VN StartSection 'Nowhere'", "CHOICE,Bad"],
            text => Assert.Contains(text, log));

        // The empty push and the failed choice Bad must not leave an option behind, so Fine is the
        // one picked, at index 0 of Good.
        Tap(Key.Enter);

        Assert.Equal(["Went left"], ReadToTheEnd());
        Assert.Equal("chose Good 0", m_Heard[0]);
    }

    [Fact]
    public void AnUnknownSectionEndsAtOnceUnlessAnotherIsRunning()
    {
        // With nothing running, an unknown section ends at once and still calls back, but raises
        // no end event.
        Start("Nowhere");
        Assert.True(VNSystem.IsSectionEnded && !VNSystem.IsVnShowing);

        Start("Left");
        // While Left is running, an unknown section is only reported: Left goes on, and the
        // callback for Elsewhere is never made.
        Start("Elsewhere");
        ReadToTheEnd();

        Assert.Equal(["callback Nowhere", "ended Left", "callback Left"], m_Heard);
        Assert.Equal(2, TakeProblems().Length);
    }

    [Fact]
    public void ANewSectionReplacesAChoiceOnShowAndACallbackMayStartTheNext()
    {
        Start("Fork");
        VNSystem.ForceEnd();
        StepSeconds(1);

        // Fork is dropped without an end event or a callback. Left's callback is a bare lambda
        // that starts Right, so only Right leaves a callback entry.
        VNSystem.StartSection("Left", () => Start("Right"));

        // The second Went left comes from Right, which runs Left before its own line.
        Assert.Equal(["Went left", "Went left", "Went right"], ReadToTheEnd());
        Assert.Equal(["early", "ended Left", "ended Right", "callback Right"], m_Heard);
    }

    [Fact]
    public void LeavingTheSceneInTheMiddleOfALineLeavesNobodyWaiting()
    {
        Start("Talk");
        Step(5);

        // The new scene is empty, so the player goes away while the line is still being typed; the
        // static state must not go on waiting for it.
        Scenes.LoadNow("Next", () => { });

        Assert.True(VNSystem.IsSectionEnded);
        Assert.Equal(VNSystem.CommandState.Done, VNSystem.CurrentCommandState);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void AnEndingFillsAScreenOfAnyShapeWithRoomForAShakeAndShowsItsMiddleWhole(int width, int height)
    {
        Platform.ScreenSize = new Resolution(width, height);
        Start("Ending");
        Step(3);

        var corners = new Vec3[4];
        // Corner 0 is taken as the minimum and corner 2 as the maximum.
        m_Player.m_BackgroundImage.UiTransform.GetWorldCorners(corners);
        var (min, max) = (corners[0].XY, corners[2].XY);
        Assert.True(min.X < -8 && min.Y < -8 && max.X > width + 8 && max.Y > height + 8, $"{min} to {max} leaves an edge");
        // The picture's size on screen divided by its size in pixels gives the scale, which is
        // then applied to the middle. At 1024 by 768 the width limits the scale to 0.8: the middle
        // measures 1024 by 576 and the whole picture 1408 by 800, which leaves 16 above and below.
        Vec2 middle = new Vec2(1280, 720) * (max - min) / m_Player.m_BackgroundImage.Sprite!.Size;
        Assert.True(middle.X < width + 0.5f && middle.Y < height + 0.5f, $"The middle, {middle}, is cut off");
        // At least one side of the middle must match the screen, or the picture could have been
        // larger.
        Assert.True(MathF.Abs(middle.X - width) < 0.5f || MathF.Abs(middle.Y - height) < 0.5f, $"The middle, {middle}, is too small");
    }

    void Start(string section) => VNSystem.StartSection(section, () => m_Heard.Add("callback " + section));

    List<string> ReadToTheEnd()
    {
        List<string> lines = [];
        // The limit of ten lines ends the loop even if the section does not. Each line is read
        // before the Enter that turns it, so the last one is included.
        while (!VNSystem.IsSectionEnded && lines.Count < 10)
        {
            StepSeconds(0.5f);
            lines.Add(Line);
            Tap(Key.Enter);
        }

        return lines;
    }

    void Listen(VNSystem.VnEvent ev, VNSystem.VnEventArg arg)
    {
        switch (ev)
        {
            case VNSystem.VnEvent.ChoicePreSelect:
                // The listener answers through the argument object: false keeps the choice open.
                arg.ChoicePreSelectResult = arg.ChoiceIndex != m_RefusedChoice;
                break;
            case VNSystem.VnEvent.ChoiceSelected:
                m_Heard.Add($"chose {arg.ChoiceId} {arg.ChoiceIndex}");
                break;
            case VNSystem.VnEvent.SectionEnded:
                m_Heard.Add("ended " + arg.SectionName);
                break;
            case VNSystem.VnEvent.RequestEsc:
                m_Heard.Add("RequestEsc");
                break;
        }
    }
}
