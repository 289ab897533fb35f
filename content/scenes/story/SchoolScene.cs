namespace Pellimor.Content;

/// <summary>The scenes that are only there for the story: the week at school with the exam, and the one for trying out a section.</summary>
public static class SchoolScene
{
    public static void Build()
    {
        SceneServices.Build(story: true);
        bool isEnding = GameController.WeekNumber == PrePlayScene.ExamWeek || PrePlayScene.UseExtraModeEndingReplay > 0;
        var scene = BuildStage<PrePlayScene>(isEnding ? "VN/bg-home" : "VN/bg-classroom");
        scene.m_ResourceContainer = ResourceCounters.Build(Ui.Canvas("Counters", CanvasOrder.Story + 1)).SceneObject;
        FlyingIcons.Build();
        scene.m_EndingLetterDialog = ResultLetter.Build(Ui.Canvas("Letter", CanvasOrder.Dialogs));
    }

    /// <summary>Plays one section, for whoever is writing it.</summary>
    public static void BuildRehearsal(string section)
    {
        SceneServices.Build(story: true);
        BuildStage<VnTestScene>("VN/bg-junction").m_VnTestSection = section;
    }

    static T BuildStage<T>(string backdrop)
        where T : VnBasedScene, new()
    {
        UiTransform stage = Ui.Canvas("Stage");
        stage.Background(backdrop);
        UiTransform questions = Ui.Canvas("Questions", CanvasOrder.Messages - 1);
        return stage.With(new T
        {
            m_VnSkipConfirmPopup = questions.SkipQuestion(),
            m_GenericPopup = questions.MessageBox("StoryMessage"),
        });
    }
}
