namespace Tobrel;

/// <summary>Marks a field that a scene may look at but should not set.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
