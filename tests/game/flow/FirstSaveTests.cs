/*
 * Blocks the first save of a new game with a directory under its temporary name, and checks that
 * play still reaches the street and a popup names the file.
 */
using Pellimor.Playtest;
using UI;

namespace Pellimor.Tests;

public sealed class FirstSaveTests : FlowTest
{
    [Fact]
    public void ANewGameWhoseFirstSaveFailsSaysSoInTheStreet()
    {
        Launch(Game.SceneName.TitleScene, 0);
        Directory.CreateDirectory(SaveLoadHelper.GetSaveFileLocation(1) + SafeFile.TemporarySuffix);

        new CampaignPlayer(Hands).Start(Difficulty.Normal);
        Run.WaitUntil(() => Scenes.Find<GlobalCanvas>()?.m_GenericPopup is { IsShowing: true }, seconds: 3f);

        Assert.Equal(Game.SceneName.PlayScene, Scenes.Active.Name);
        Assert.Contains("save_001.sav", Scenes.Find<GlobalCanvas>()!.m_GenericPopup!.m_EditableCaption!.Text);
        Assert.Contains(TakeProblems(), problem => problem.Contains("Cannot write"));
    }
}
