namespace Tobrel.Input;

/// <summary>A player's key configuration as it is saved.</summary>
public sealed class CustomKeyData
{
    public string? name;
    public int version;
    public List<BindingInfo> bindings = [];

    /// <summary>One saved binding. The index counts composite heads and parts.</summary>
    public struct BindingInfo
    {
        public string? action;
        public int bindingIndex;
        public string? path;
    }
}
