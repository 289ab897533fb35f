/*
 * Runs the command that the first argument names and prints its report as JSON. The exit code is 0
 * if the report passed, 1 if not, and 2 if no command matched.
 */
using Pellimor.Playtest;

ICommand[] commands =
[
    new WindowCommand(),
    new ShotsCommand(),
    new DayCommand(),
    new BenchCommand(),
    new EngineBenchCommand(),
    new MinigameCommand(),
    new CampaignCommand(),
    new BalanceCommand(),
    new MonkeyCommand(),
    new MemoryCommand(),
    new KillsCommand(),
    new FlipsCommand(),
    new DemosCommand(),
    new ThaiBreaksCommand(),
];

// A command's name is the first word of its usage text, so that text must start with it.
var command = commands.FirstOrDefault(known => args.Length > 0 && known.Usage.Split(' ')[0] == args[0]);
if (command == null)
{
    Console.Error.WriteLine("Usage: ./playtest.sh COMMAND, one of");
    foreach (var known in commands)
        Console.Error.WriteLine("  " + known.Usage);
    return 2;
}

Log.Written += static (level, text) =>
{
    if (level != LogLevel.Info)
        Console.Error.WriteLine($"{Time.UnscaledNow:F2} {level}: {text}");
};

var report = new Report();
try
{
    command.Run(new Arguments(args[1..], command.Usage), report);
}
catch (Exception fault)
{
    // Misused options end here too, as Arguments is made inside the try: they give a failed report
    // and exit code 1, not 2.
    report.Fail(fault is PlaytestFailure ? fault.Message : fault.ToString());
}
Console.WriteLine(report.ToJson());
return report.Passed ? 0 : 1;
