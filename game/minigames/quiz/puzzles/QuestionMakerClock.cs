/// <summary>Shows a time on one kind of clock and asks for the same time on the other kind.</summary>
public sealed class QuestionMakerClock : QuestionMaker
{
    const int WrongAnswerTries = 10;

    internal IqTestClock m_QuestionClock = null!;
    internal IqTestClock m_AnswerClockTemplate = null!;

    public override void OnOpen()
    {
    }

    public override void Make(List<Answer> answer)
    {
        var time = _DrawTime();
        bool isAnalog = rng.Roll(0.5f);
        // The face is chosen before the time is set, since SetTime writes only to the chosen face.
        m_QuestionClock.SetDigital(!isAnalog);
        m_QuestionClock.SetTime(time);
        answer.Add(_MakeAnswer(time, isDigital: isAnalog));

        HashSet<IqTestTime> used = [time];
        // The tries are limited because an easy question may have too few times to draw: up to
        // difficulty 1 there are just 0:00, 3:00, 6:00 and 9:00.
        for (int i = 0; i < WrongAnswerTries && answer.Count < ChoiceCount; i++)
        {
            var other = _DrawTime();
            if (used.Add(other))
                answer.Add(_MakeAnswer(other, isDigital: isAnalog));
        }

        // Copies of the right time fill what is left, so the list still reaches ChoiceCount.
        while (answer.Count < ChoiceCount)
            answer.Add(_MakeAnswer(time, isDigital: isAnalog));
    }

    IqTestTime _DrawTime()
    {
        var (hourStep, minuteStep) = difficulty switch
        {
            <= 1 => (3, 0),
            <= 2 => (1, 0),
            <= 3 => (1, 30),
            <= 4 => (1, 15),
            <= 5 => (1, 10),
            <= 6 => (1, 5),
            _ => (1, 1),
        };
        int hour = hourStep * rng.Range(0, 12 / hourStep);
        // A minute step of 0 means full hours and must not reach the division. A step of 15 gives
        // 0, 15, 30 or 45.
        return new IqTestTime(hour, minuteStep > 0 ? minuteStep * rng.Range(0, 60 / minuteStep) : 0);
    }

    Answer _MakeAnswer(IqTestTime time, bool isDigital)
    {
        var clock = m_AnswerClockTemplate.Copy(Transform);
        clock.SetDigital(isDigital);
        clock.SetTime(time);
        clock.SceneObject.SetActive(true);
        return new Answer(time.ToString(), transform: clock.Transform);
    }
}
