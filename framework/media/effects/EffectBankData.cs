namespace Tobrel.Effect;

/// <summary>Effect templates by id.</summary>
public sealed class EffectBankData : Asset
{
    public Entry[] library = [];

    Dictionary<string, Entry>? m_Table;

    public EffectPlayCommand GetRandomEffectById(string id)
    {
        var cmd = new EffectPlayCommand { id = id };
        ResolveEffectTemplate(ref cmd);
        return cmd;
    }

    /// <summary>Fills in the template of the command's id, and the variation unless the caller chose one.</summary>
    public void ResolveEffectTemplate(ref EffectPlayCommand cmd)
    {
        m_Table ??= library.GroupBy(entry => entry.id).ToDictionary(group => group.Key, group => group.Last());
        cmd.template = null;
        if (cmd.id != null && m_Table.TryGetValue(cmd.id, out var found))
        {
            if (cmd.variationIndex < 1)
            {
                cmd.variationIndex = FixedRandomTable.GetNextInt(found.variations.Length) + 1;
            }

            cmd.template = found.variations.ElementAtOrDefault(cmd.variationIndex - 1);
        }
    }

    /// <summary>An effect and its variations, of which there is at least one.</summary>
    public sealed record Entry(string id, EffectObject[] variations);
}
