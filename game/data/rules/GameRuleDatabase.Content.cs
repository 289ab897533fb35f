/*
 * Holds one set of stat rules and unlock texts and finds the rule for a stat key. TryGetStatRule
 * asks the exact map first, then the remembered wildcard answers, and only then searches the
 * wildcard list. Merge lays another set over this one, so the order of merging decides which rule
 * wins.
 */
using System.Diagnostics.CodeAnalysis;
using Tobrel.Database;

namespace Database;

public sealed partial class GameRuleDatabase
{
    /// <summary>A set of print rules, found by exact stat key or by wildcard.</summary>
    public sealed class Content
    {
        public Dictionary<string, ActorStatRule> statRules = [];
        public List<ActorStatRule> statRuleWildcard = [];
        public Dictionary<string, string> unlockDisplay = [];

        readonly Dictionary<string, ActorStatRule?> m_CachedStatWildcardKeyVsStatRule = [];

        /// <summary>Of several wildcards that match, the one merged last wins. Each key is searched once.</summary>
        public bool TryGetStatRule(string stat, [NotNullWhen(true)] out ActorStatRule? rule)
        {
            // A remembered null counts as found here, so a key that no wildcard matches is not
            // searched again and still returns false.
            if (!statRules.TryGetValue(stat, out rule) && !m_CachedStatWildcardKeyVsStatRule.TryGetValue(stat, out rule))
            {
                rule = statRuleWildcard.FindLast(wildcard => wildcard.IsWildcardMatch(stat, out _));
                m_CachedStatWildcardKeyVsStatRule[stat] = rule;
            }

            return rule != null;
        }

        public string? GetUnlockConditionDisplay(string key) => unlockDisplay.GetSafe(key);

        public void Merge(Content? other)
        {
            if (other != null)
            {
                // Must come first: committing a rule sets its matchingRule, which the filter below
                // reads.
                DataRow.CommitDictNonNull(ref other.statRules!);
                // Wildcards join the end of the list, where FindLast looks first. They also stay
                // in the exact map under their own id.
                statRuleWildcard.AddRange(
                    other.statRules.Values.Where(rule => rule is { matchingRule: not ActorStatRule.MatchingRule.Exact }));
                statRules.OverrideWith(other.statRules);
                unlockDisplay.OverrideWith(other.unlockDisplay);
            }
        }

        internal void Clear()
        {
            statRules.Clear();
            statRuleWildcard.Clear();
            unlockDisplay.Clear();
        }
    }
}
