/*
 * Gives an option its part choices, read from prefabs or shared with another slot of the same sub
 * model. OnCommit first fills the choices and then checks the ids and the default against them; a
 * failed check is logged and the slot stays in use. SelfCheck runs later, once the asset's
 * templates are indexed.
 */
using Tobrel.Collections;

namespace Avatar;

public sealed partial class ModelPackData
{
    /// <summary>A place on the character, such as the hair, with the parts that can go there.</summary>
    public sealed class SlotData : OptionBase
    {
        static readonly char[] IdCheckList = [' ', '=', '/'];

        public string[]? prefabs;

        /// <summary>An earlier slot whose choices this one shares.</summary>
        public string? copyFrom;

        public TemplateCommand[] rtTemplates { get; private set; } = [];

        /// <summary>
        /// Without a default, a required slot takes its first choice and an optional one starts
        /// empty.
        /// </summary>
        public override string? DefaultValue => @default ?? (IsRequired ? FirstChoiceId : EmptyPartValue);

        public override IReadOnlyList<TemplateCommand> AllChoices => rtTemplates;

        public override void OnCommit(ModelPackData pack, ModelBundle? parentSubModel)
        {
            // Runs first because IsRequired and DefaultValue below depend on the parsed flags and
            // the cleaned default.
            base.OnCommit(pack, parentSubModel);
            // copyFrom wins over prefabs. The array itself is shared, and a source that has not
            // committed yet would hand over its empty initial array.
            if (string.IsNullOrEmpty(copyFrom))
                rtTemplates = CommandSyntax.CreateArray<TemplateCommand>(prefabs ?? []);
            else if (parentSubModel?.GetSlotData(copyFrom) is { } source)
                rtTemplates = source.rtTemplates;
            else
                Log.Error($"Slot {id} copyFrom {copyFrom} not found");

            foreach (var choice in rtTemplates.Where(choice => choice.id?.IndexOfAny(IdCheckList) >= 0))
                Log.Error($"BugCheck: Prefab id {choice.id} should not contain special character or could be type");
            if (IsRequired && string.IsNullOrWhiteSpace(DefaultValue))
                Log.Error($"BugCheck: Slot {pack.id} {id} is required but has empty default part id.");
            if (!ContainsChoice(DefaultValue))
                Log.Error($"BugCheck: Slot {pack.id} {id} does not contain default part {DefaultValue}");
        }

        public TemplateCommand? GetTemplateCommand(string? partId) => Array.Find(rtTemplates, choice => choice.id == partId);

        public void SelfCheck(ModelPackDataAsset asset, Dictionary<string, CharacterBuilderPartData> templates) =>
            ReportMissingAssets(asset, "prefab", templates);
    }
}
