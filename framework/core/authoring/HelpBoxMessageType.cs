namespace Tobrel;

/// <summary>How strongly a help box is worded.</summary>
public enum HelpBoxMessageType
{
    None,
    Info,
    Warning,
    Error,
}
