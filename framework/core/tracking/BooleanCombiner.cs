namespace Tobrel;

/// <summary>Lets several causes vote on one switch.</summary>
public sealed class BooleanCombiner(BooleanCombiner.LogicType logicType = BooleanCombiner.LogicType.And)
{
    public enum LogicType
    {
        And,
        Or,
    }

    readonly Dictionary<string, bool> store = [];

    public bool Result { get; private set; } = logicType == LogicType.And;

    public void Set(bool value, string cause)
    {
        store[cause] = value;
        Result = logicType == LogicType.And ? !store.ContainsValue(false) : store.ContainsValue(true);
    }
}
