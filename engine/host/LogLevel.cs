/*
 * Tells Log which count a message raises; Info raises none.
 */
namespace Tobrel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
