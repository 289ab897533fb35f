/*
 * Holds what part slots and material configs have in common: an id, flags, a default and the
 * lookup among choices. A subclass supplies AllChoices and fills the list behind it in its own
 * OnCommit, after calling the base method. Before that the flags are unread and the choices empty,
 * so the lookups find nothing.
 */
using Tobrel.Collections;

namespace Avatar;

public sealed partial class ModelPackData
{
    /// <summary>A list of choices of which a character wears one: a part slot or a material config.</summary>
    public abstract class OptionBase
    {
        public string id = "";
        public string? name;
        public string? @default;
        public string[]? flags;

        public KeyFloatContainer rtFlags { get; private set; } = new();

        public virtual bool IsRequired => rtFlags.Get("required") > 0;

        public virtual string? DefaultValue => @default ?? FirstChoiceId;

        public abstract IReadOnlyList<TemplateCommand> AllChoices { get; }

        protected string? FirstChoiceId => AllChoices.Count > 0 ? AllChoices[0].id : null;

        public virtual void OnCommit(ModelPackData pack, ModelBundle? parentSubModel)
        {
            // A blank default becomes null so that the ?? in DefaultValue moves on to its
            // fallback.
            if (string.IsNullOrWhiteSpace(@default))
                @default = null;
            KeyFloatContainer.FromString(flags ?? [], out KeyFloatContainer read);
            rtFlags = read;
        }

        /// <summary>An option that is not required also accepts the empty id.</summary>
        public bool ContainsChoice(string? id) => (!IsRequired && id == EmptyPartValue) || GetItem(id) != null;

        /// <summary>
        /// Of choices with the same id the last is returned.
        /// </summary>
        public TemplateCommand? GetItem(string? itemId) => AllChoices.LastOrDefault(choice => choice.id == itemId);

        protected void ReportMissingAssets<T>(ModelPackDataAsset asset, string kind, Dictionary<string, T> present)
        {
            // A null id is looked up as an empty string, because ContainsKey throws on null.
            foreach (var choice in AllChoices.Where(choice => !present.ContainsKey(choice.id ?? "")))
                Log.Error($"BugCheck: Character pack {asset.Name} references {kind} {choice.id} but not found!");
        }
    }
}
