using System.Globalization;
using Tobrel.UI;

namespace UI;

/// <summary>An option line that reads and writes one of the saved options.</summary>
public sealed class GameOptionLineWidget : OptionLineWidget
{
    public PlayerData.OptionKey targetOptionKey;

    /// <summary>Writes the option as soon as the player changes the line.</summary>
    internal bool m_ApplyOnChanged;

    /// <summary>Shows the stored value, or for a number that was never stored the given one.</summary>
    public void UpdateToCurrentSetting(int missingNumber = 0)
    {
        SetSelectedChoiceByCode(keyType == KeyType.Int
            ? PlayerData.GetGameOptionInt(targetOptionKey, missingNumber).ToString(CultureInfo.InvariantCulture)
            : PlayerData.GetGameOptionString(targetOptionKey, ""));
    }

    public void ApplyToCurrentSetting()
    {
        if (keyType == KeyType.Int)
        {
            PlayerData.SetGameOptionInt(targetOptionKey, CurrentChoiceCodeAsInt);
        }
        else
        {
            PlayerData.SetGameOptionString(targetOptionKey, currentChoiceCode);
        }
    }

    protected override void OnChoiceChanged(bool isUser)
    {
        if (isUser && m_ApplyOnChanged)
        {
            ApplyToCurrentSetting();
        }
    }
}
