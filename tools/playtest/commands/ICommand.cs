namespace Pellimor.Playtest;

/// <summary>One command of the playtest tool.</summary>
interface ICommand
{
    /// <summary>The command's name, then its arguments. Only the options named here are accepted.</summary>
    string Usage { get; }

    void Run(Arguments arguments, Report report);
}
