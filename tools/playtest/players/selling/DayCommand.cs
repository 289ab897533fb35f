using Actor;

namespace Pellimor.Playtest;

/// <summary>Plays one selling day from a prepared profile and reports what it earned.</summary>
sealed class DayCommand : ICommand
{
    public string Usage => "day --week N [--player careless|steady|expert|novice] [--device keyboard|gamepad] [--seed N]";

    public void Run(Arguments arguments, Report report)
    {
        var week = arguments.Number("week");
        if (week < 1)
        {
            throw arguments.Misuse();
        }

        using var run = new GameRun(arguments.Number("seed", 1));
        var hands = new Hands(run, arguments.Choice("player", Persona.Steady), arguments.Choice("device", Device.Keyboard));
        PreparedDay.Launch(run, week);
        var (money, exp) = (GameController.Money, GameController.Exp);

        var wishes = 0;
        Customer.onBuyStateChanged += customer => wishes += customer.State == Customer.BuyState.HasOrder ? 1 : 0;

        // The weekend starts to charge its expenses at once, so the figures are those of the day's last frame.
        var player = new SellingPlayer(hands);
        run.Stepped += () =>
        {
            if (Scenes.Active.Name == Game.SceneName.PlayScene)
            {
                report["week"] = GameController.WeekNumber;
                report["wishes"] = wishes;
                report["sales"] = player.Sales;
                report["money"] = GameController.Money - money;
                report["exp"] = GameController.Exp - exp;
                report["fouls"] = GameController.FoulCount;
            }
        };
        player.Play();
    }
}
