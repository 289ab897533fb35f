using System.Diagnostics.CodeAnalysis;
using Tobrel.Collections;
using Tobrel.Serialization;

namespace Database;

/// <summary>The rule part of the database: default keys for saved data, and how each stat is printed.</summary>
public sealed partial class GameRuleDatabase
{
    /// <summary>The top-level keys of the database text that hold rules.</summary>
    public sealed class TextStructure
    {
        public GameModeKeyDataInit? keyDataInit;
        public GameModeKeyDataInit? keyDataInitEditor;
        public GameModeKeyDataInit? globalDataInit;
        public string[]? mskDataInit;
        public Dictionary<string, ActorStatRule>? statPrintRules;
        public Dictionary<string, string>? unlockConditionDisplay;
    }

    /// <summary>Default keys of a save block, as "key, value" lines.</summary>
    public sealed class GameModeKeyDataInit
    {
        public string[]? keys;

        /// <summary>Writes the defaults that are missing, or all of them. Options go to the outer keys.</summary>
        public void ApplyOrRepair(PlayerData.KeyCollection profileKeys, PlayerData.KeyCollection outerKeys, bool overrideEntry = false)
        {
            PlayerData.KeyCollection Target(string key) => key.StartsWithFast(PlayerData.OptionKeyPrefix) ? outerKeys : profileKeys;

            void Write<T>(Dictionary<string, T> map, string key, T value)
            {
                if (overrideEntry || !map.ContainsKey(key))
                {
                    map[key] = value;
                }
            }

            KeyIntContainer.FromString(keys, out KeyIntContainer defaults);
            foreach (var (key, value) in defaults.ValueDictionary)
            {
                Write(Target(key).gameKeyInt, key, value);
            }

            foreach (var (key, value) in defaults.StringDictionary)
            {
                Write(Target(key).gameKeyString, key, value);
            }
        }
    }

    static readonly StatPrintRule s_EmergencyStatPrintRule = new();
    static StatPrintRule? s_GlobalStatPrintRule;

    readonly Content m_CommonRules = new();
    readonly Content m_CurrentRules = new();
    GameModeKeyDataInit? m_PlayerDataKeyInit;
    GameModeKeyDataInit? m_GlobalDataKeyInit;
    string[]? m_MskDataInit;

    /// <summary>The global printer; before the database is loaded, one that knows no rules.</summary>
    public static StatPrintRule GetStatRule() => s_GlobalStatPrintRule ?? s_EmergencyStatPrintRule;

    /// <summary>The one way to show a stat: its localized name and its formatted value.</summary>
    public static void PrintStat(string key, float value, out string keyText, out string valueText, StatPrintRule.Option options = default)
    {
        if (s_GlobalStatPrintRule == null)
        {
            (keyText, valueText) = (key, Helper.PrintInvariantNumber(value));
        }
        else
        {
            s_GlobalStatPrintRule.PrintStat(key, value, out keyText, out valueText, options);
        }
    }

    public static string MakeLocalizationKeyUnlockDisplay(string id) => "Database/UnlockCond." + id;

    /// <summary>False when the text does not parse.</summary>
    public bool InitGameRuleData(YamlFormat reader, string text)
    {
        if (!reader.TryDeserialize(text, out TextStructure? data, out _) || data == null)
        {
            return false;
        }

        m_PlayerDataKeyInit = data.keyDataInit;
        m_GlobalDataKeyInit = data.globalDataInit;
        m_MskDataInit = data.mskDataInit;
        m_CommonRules.statRules = data.statPrintRules ?? [];
        m_CommonRules.unlockDisplay = data.unlockConditionDisplay ?? [];
        ResetMergedStatRule();
        s_GlobalStatPrintRule = new StatPrintRule();
        s_GlobalStatPrintRule.SetRuleResolver(m_CurrentRules);
        return true;
    }

    public void ApplyOrRepairProfileKey(PlayerData.DataBlock block) =>
        m_PlayerDataKeyInit?.ApplyOrRepair(block.profileKeys, block.outerKeys);

    public void ApplyOrRepairGlobalKey(PlayerData.DataBlock block) =>
        m_GlobalDataKeyInit?.ApplyOrRepair(block.profileKeys, block.outerKeys);

    /// <summary>Writes every machine default, over whatever is there.</summary>
    public void ApplyOrRepairMsk()
    {
        foreach (string line in m_MskDataInit ?? [])
        {
            if (Helper.SplitString(line, ',') is not [var key, var text, ..])
            {
                continue;
            }

            if (Helper.TryParseInt(text, out int number))
            {
                PlayerData.SetMachineSpecificKeyInt(key, number);
            }
            else
            {
                PlayerData.SetMachineSpecificKeyString(key, text);
            }
        }
    }

    public bool TryGetStatRule(string stat, [NotNullWhen(true)] out ActorStatRule? rule) => m_CurrentRules.TryGetStatRule(stat, out rule);

    public void MergeRuleContent(Content? content) => m_CurrentRules.Merge(content);

    /// <summary>Drops whatever was merged over the common rules.</summary>
    public void ResetMergedStatRule()
    {
        m_CurrentRules.Clear();
        m_CurrentRules.Merge(m_CommonRules);
    }
}
