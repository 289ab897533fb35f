namespace Pellimor.Playtest;

/// <summary>Ends a command with a plain sentence instead of a stack trace.</summary>
sealed class PlaytestFailure(string message) : Exception(message);
