using Input;

namespace UI;

/// <summary>The key prompts of a world object. They are shown over it while this component is enabled.</summary>
public sealed class KeyWidgetData : Component
{
    internal List<Data> m_Data = [];

    public static event Action<KeyWidgetData>? onDataChanged;

    public List<Data> KeyData => m_Data;

    /// <summary>Why a press of the first prompt would be turned down now; the prompt then pales and says so.</summary>
    public string? Refusal { get; private set; }

    /// <summary>Like <see cref="Component.Enabled"/>, but the prompts hear of it.</summary>
    public bool enabled
    {
        get => Enabled;
        set => SetEnable(value);
    }

    public void SetEnable(bool enable)
    {
        if (Enabled != enable)
        {
            Enabled = enable;
            NotifyModified();
        }
    }

    /// <summary>What a press of the first prompt would lead to that the player had better know first; the press still works.</summary>
    public string? Warning { get; private set; }

    public void SetRefusal(string? reason)
    {
        if (Refusal != reason)
        {
            Refusal = reason;
            NotifyModified();
        }
    }

    public void SetWarning(string? warning)
    {
        if (Warning != warning)
        {
            Warning = warning;
            NotifyModified();
        }
    }

    public void NotifyModified() => onDataChanged?.Invoke(this);

    /// <summary>One prompt.</summary>
    public sealed class Data
    {
        public ActionCode key;
        public string? captionText;
    }
}
