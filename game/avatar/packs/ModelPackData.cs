/*
 * Holds the fields of a pack text and the lookups over them. OnCommit has to run after
 * deserialization, to parse the command lines and make sure there is at least one sub model; the
 * rt members are empty before that. Of sub models with one id the first is found, but of slots,
 * material configs and variables the last. An unknown name gives null, and for slots and material
 * configs also an error in the log.
 */
namespace Avatar;

/// <summary>Everything a character can be built from, as read from a pack text. Read-only after the commit.</summary>
[Shared]
public sealed partial class ModelPackData
{
    /// <summary>The part id that leaves a slot empty.</summary>
    public const string EmptyPartValue = "";
    public const string ModelPackUnlockPrefix = "unlock.model.";

    public string? id;
    public string? name;
    public string? desc;
    public ResourceUnlockFlag unlockFlag;

    /// <summary>This, <see cref="external"/> and <see cref="animations"/> count only in a pack without sub models.</summary>
    public List<SlotData>? slots;
    public Dictionary<string, string>? external;
    public string[]? animations;
    public List<ModelBundle>? subModels;
    public string[]? vars;
    public List<MaterialConfigData>? materialConfigs;

    public Sprite? infoSprite { get; set; }

    public Variable[] rtVars { get; private set; } = [];

    public IReadOnlyList<Variable> AllVars => rtVars;

    public IReadOnlyList<MaterialConfigData> AllMaterialConfigs => materialConfigs ?? [];

    public string UnlockKey => GetUnlockKeyFor(id);

    public bool IsLocked => false;

    public static string GetUnlockKeyFor(string? id) => ModelPackUnlockPrefix + id;

    public static string MakeLocalizationKeyForPackName(string name) => "Screen/AvatarPackName." + _CleanUpName(name);

    public static string MakeLocalizationKeyForPackDesc(string name) => "Screen/AvatarPackDesc." + _CleanUpName(name);

    public static string MakeLocalizationKeyForPartString(string name) => "Screen/AvatarPartString." + _CleanUpName(name);

    public static string LocalizePackName(string id, string? defaultName) =>
        LocalizationService.Translate(MakeLocalizationKeyForPackName(id), defaultName);

    public static string LocalizePartString(string name) => LocalizationService.Translate(MakeLocalizationKeyForPartString(name), name);

    public void OnCommit()
    {
        // A pack without sub models gets one that wraps the top-level fields, so the lookups need
        // just one path. The slots list is the same object in both places.
        if (subModels is not { Count: > 0 })
            subModels = [new ModelBundle { id = "", name = "", slots = slots ??= [], external = external, animations = animations }];
        foreach (var subModel in subModels)
            subModel.OnCommit(this);

        // Before the variables, so that a material variable finds its choices.
        foreach (var config in materialConfigs ??= [])
            config.OnCommit(this, null);
        // A line that parses to no id is dropped.
        rtVars = [.. (vars ?? []).Select(line => new Variable(line, this)).Where(variable => !string.IsNullOrEmpty(variable.id))];
    }

    /// <summary>No name means the first sub model.</summary>
    public ModelBundle? GetSubModel(string? subModel) => subModels?.Find(model => string.IsNullOrEmpty(subModel) || model.id == subModel);

    /// <summary>Falls back to the first sub model.</summary>
    public IReadOnlyList<SlotData>? GetAllSlotsForSubModel(string? subModel) => (GetSubModel(subModel) ?? GetSubModel(null))?.slots;

    /// <summary>
    /// An unknown sub model gives null silently; an unknown slot in a known one is logged by
    /// _FindOption.
    /// </summary>
    public SlotData? GetSlotData(string slot, string? subModel) => GetSubModel(subModel)?.GetSlotData(slot);

    public TemplateCommand? GetTemplateCommand(string slot, string? partId, string? subModel) =>
        GetSlotData(slot, subModel)?.GetTemplateCommand(partId);

    public MaterialConfigData? GetMaterialConfigData(string? id) => _FindOption(materialConfigs, id, this.id);

    /// <summary>
    /// Unlike the slot lookup this logs nothing for an unknown name; ApplyVarConfig skips such a
    /// reference.
    /// </summary>
    public Variable? GetVarData(string? name) => Array.FindLast(rtVars, variable => variable.id == name);

    public IEnumerable<string> GetAllExternalVarsForSubModel(string? subModel) =>
        GetSubModel(subModel)?.external?.Keys.AsEnumerable() ?? [];

    public bool TryGetExternalVar(string key, out string? value, string? subModel)
    {
        // Needed because the ?. chain may skip TryGetValue, which would leave the out parameter
        // unassigned.
        value = null;
        return GetSubModel(subModel)?.external?.TryGetValue(key, out value) ?? false;
    }

    public string? GetExternalVar(string key, string? subModel) => GetSubModel(subModel)?.external?.GetValueOrDefault(key);

    /// <summary>
    /// The id doubles as the base model's name; CreateBaseModel takes the pack's m_BaseModel when
    /// the result is null or empty.
    /// </summary>
    public string? GetBaseModelForSubModel(string? subModel) => GetSubModel(subModel)?.id;

    public AnimationOverrideContainer? GetAnimationOverrideList(string? subModel) => GetSubModel(subModel)?.rtAnimationOverrides;

    /// <summary>
    /// "Mr. Fox 2" becomes "MrFox2". Names that differ in dots or spaces alone, such as "A.B" and
    /// "AB", share one key.
    /// </summary>
    internal static string _CleanUpName(string name) => name.Replace(".", "").Replace(" ", "");

    static T? _FindOption<T>(List<T>? options, string? id, string? packId) where T : OptionBase
    {
        // A null list counts as not found, and so logs the error too.
        var found = options?.FindLast(option => option.id == id);
        if (found == null)
            Log.Error($"BugCheck: Invalid slot {id} accessed in pack {packId}");
        return found;
    }
}
