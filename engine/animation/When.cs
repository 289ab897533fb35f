namespace Tobrel.Engine;

/// <summary>The condition of a transition, on an animator's parameters. Join conditions with <c>&amp;</c>.</summary>
public sealed class When
{
    readonly (string Parameter, float Min, float Max, bool IsTrigger)[] m_Tests;

    When(params (string Parameter, float Min, float Max, bool IsTrigger)[] tests) => m_Tests = tests;

    internal static When Always { get; } = new();

    /// <summary>The trigger is set; taking the transition clears it.</summary>
    public static When Trigger(string parameter) => new((parameter, 1, 1, true));

    public static When On(string parameter) => Is(parameter, 1);

    public static When Off(string parameter) => Is(parameter, 0);

    public static When Is(string parameter, int value) => new((parameter, value, value, false));

    public static When Above(string parameter, float value) => new((parameter, MathF.BitIncrement(value), float.MaxValue, false));

    public static When Below(string parameter, float value) => new((parameter, float.MinValue, MathF.BitDecrement(value), false));

    public static When operator &(When a, When b) => new([.. a.m_Tests, .. b.m_Tests]);

    internal bool HasTrigger => Array.Exists(m_Tests, static test => test.IsTrigger);

    /// <summary>Tests the parameters and, when they pass, uses up the triggers.</summary>
    internal bool TryPass(Animator animator)
    {
        foreach (var test in m_Tests)
        {
            float value = animator.GetFloat(test.Parameter);
            if (value < test.Min || value > test.Max)
            {
                return false;
            }
        }

        foreach (var test in m_Tests)
        {
            if (test.IsTrigger)
            {
                animator.ResetTrigger(test.Parameter);
            }
        }

        return true;
    }
}
