namespace Tobrel;

/// <summary>Marks a setting that matters only while another has a given value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VisibleIfAttribute(
    string sourceProperty = "", object? expectedValue = null,
    VisibleIfAttribute.CompareType ct = VisibleIfAttribute.CompareType.Default) : Attribute
{
    public enum CompareType
    {
        Default,
        HasFlag,
        HasNoFlag,
    }

    public readonly string sourceProperty = sourceProperty;
    public readonly object? expectedValue = expectedValue;
    public readonly CompareType ct = ct;
}
