namespace Pellimor.Content;

/// <summary>The schools that the three endings lead to.</summary>
static class Schools
{
    public static string Name(int ending) => ending switch
    {
        1 => ":$Screen/Ending.School1$:Canal Road School",
        2 => ":$Screen/Ending.School2$:Riverside School",
        _ => ":$Screen/Ending.School3$:Lantern Hill Academy",
    };
}
