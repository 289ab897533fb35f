namespace Tobrel.Engine;

/// <summary>One entry of an action's flat binding list: a control, a composite's head, or one of the parts that follow a head.</summary>
public readonly record struct InputBinding
{
    /// <summary>The control's path; for a composite's head, the composite's type.</summary>
    public string? Path { get; init; }

    /// <summary>A path that stands in for <see cref="Path"/> without losing it.</summary>
    public string? OverridePath { get; init; }

    /// <summary>The role of a composite's part, such as "Positive"; null for every other binding.</summary>
    public string? PartName { get; init; }

    public string? Group { get; init; }

    /// <summary>Steps that the value goes through, such as "AxisDeadzone(min=0.2),Scale(factor=2)".</summary>
    public string? Processors { get; init; }

    public bool IsComposite { get; init; }

    public bool IsPart => PartName != null;
    public string? EffectivePath => OverridePath ?? Path;
}
