namespace Tobrel.Engine;

/// <summary>Marks a plain class whose instances template copies share instead of duplicating, as they do assets.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;
