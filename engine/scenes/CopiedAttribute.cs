namespace Tobrel.Engine;

/// <summary>Marks a component's private field as a setting, which template copies take over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;
