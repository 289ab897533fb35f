namespace Tobrel;

/// <summary>A note on a setting, for whoever edits the scene.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HelpBoxAttribute(string text, HelpBoxMessageType messageType = HelpBoxMessageType.None) : Attribute
{
    public readonly string text = text;
    public readonly HelpBoxMessageType messageType = messageType;
}
