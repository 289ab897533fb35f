/*
 * Turns a pack text into data and ties it to the engine objects it names. Setup has to run before
 * Id or the db lookups are used: it deserializes and commits the text, picks the voice pack, and
 * lets OnSetup index the materials and prepare the base model templates. CreateBaseModel then
 * copies a template, and EnablePart and DisablePart pass a part change on to such a copy. A
 * material or part that the text names but the pack lacks is logged and does not stop the set-up.
 */
namespace Avatar;

/// <summary>One model pack: its text, and the base models, parts and materials that the text names.</summary>
public partial class ModelPackDataAsset : Asset, IResource<ModelPackDataAsset>
{
    internal TextAsset? m_PackInfoText;
    internal CharacterBuilderBaseModel? m_BaseModel;
    internal CharacterBuilderBaseModel[] m_BaseModelLib = [];
    internal Sprite? m_InfoSprite;
    internal AnimationBankData? m_AnimationLib;
    internal List<Material> m_MaterialReferences = [];
    internal List<Asset> m_AutoRefResources = [];
    internal List<CharacterBuilderPartData> m_AllParts = [];

    Dictionary<string, Material> m_MaterialDict = [];

    public static string Folder => "text";

    public static string[] Extensions => [".modelpack"];

    /// <summary>Set by <see cref="Setup"/>.</summary>
    public ModelPackData db { get; private set; } = null!;

    public VoicePackDataAsset? voicePack { get; private set; }

    /// <summary>
    /// Throws before Setup, while db is still null.
    /// </summary>
    public new string? Id => db.id;

    public string DatabaseText => m_PackInfoText?.GetUtf8Text() ?? "";

    public IReadOnlyList<CharacterBuilderPartData> AllParts => m_AllParts;

    /// <summary>Models are made in code, so a pack from a file is a text that dresses the first registered pack's models anew.</summary>
    public static ModelPackDataAsset Read(ResourceFile file)
    {
        // The lists and models taken over below are the same objects, not copies. With no pack
        // registered yet, the new one has a text and no models.
        var models = PackDatabase.FindModelPack(null) ?? new ModelPackDataAsset();
        return new ModelPackDataAsset
        {
            m_PackInfoText = TextAsset.Read(file),
            m_BaseModel = models.m_BaseModel,
            m_BaseModelLib = models.m_BaseModelLib,
            m_AnimationLib = models.m_AnimationLib,
            m_MaterialReferences = models.m_MaterialReferences,
            m_AllParts = models.m_AllParts,
        };
    }

    public void Setup(bool force)
    {
        if (db != null && !force)
            return;

        var read = GameHelper.YamlFormatter.Deserialize<ModelPackData>(DatabaseText);
        if (read == null)
            Log.Error($"BugCheck: Character pack {Name} has no readable pack text.");
        // A text that reads as null leaves an empty pack without an id, which AddModelPack then
        // passes over.
        db = read ?? new ModelPackData();
        db.OnCommit();
        db.infoSprite = m_InfoSprite;
        // The last voice pack in the list is taken; if there is none, a forced Setup keeps the
        // earlier one.
        voicePack = m_AutoRefResources.OfType<VoicePackDataAsset>().LastOrDefault() ?? voicePack;
        OnSetup();
    }

    public virtual bool IsPartValid(string slot, string? partId, string? subModel) =>
        db.GetSlotData(slot, subModel)?.ContainsChoice(partId) ?? false;

    public CharacterBuilderBaseModel? CreateBaseModel(string? subModel)
    {
        string? name = db.GetBaseModelForSubModel(subModel);
        // An unknown sub model has no name and so gets m_BaseModel too; a name that is not in the
        // library gives null.
        var template = string.IsNullOrEmpty(name) ? m_BaseModel : Array.Find(m_BaseModelLib, model => model.Name == name);
        if (template == null)
        {
            Log.Warning($"Cannot find base model for pack {Id} submodel {subModel}");
            return null;
        }

        var copy = template.Copy();
        copy.OnSetupClonedTemplate(this, template);
        copy.parentPack = this;
        return copy;
    }

    public void EnablePart(CharacterBuilderBaseModel baseModel, string slot, string partId, CharacterBuilder.Descriptor desc)
    {
        // A part that the slot does not list is turned down with a warning, and the model stays as
        // it was.
        if (db.GetTemplateCommand(slot, partId, desc.subModel) is { } command)
            baseModel.EnablePart(slot, partId, command, desc);
        else
            Log.Warning($"Cannot EnablePart slot={slot} part={partId}");
    }

    public void DisablePart(CharacterBuilderBaseModel baseModel, string slot, string partId) => baseModel.DisablePart(slot, partId);

    public AnimationClipMappingEntry? FindAnimation(string? animName) => m_AnimationLib?.FindAnimation(animName);

    /// <summary>Of two things with one name the later wins, with a warning.</summary>
    internal static Dictionary<string, T> IndexByName<T>(IEnumerable<T> things, string kind) where T : EngineObject
    {
        Dictionary<string, T> index = [];
        foreach (var thing in things)
        {
            if (index.ContainsKey(thing.Name))
                Log.Warning($"CharacterDataPack found duplicated {kind} name {thing.Name}");
            index[thing.Name] = thing;
        }
        return index;
    }

    /// <summary>
    /// An override has to call this, or the material index stays empty and the base model templates
    /// are not set up.
    /// </summary>
    protected virtual void OnSetup()
    {
        // Built first because the configs are checked against it.
        m_MaterialDict = IndexByName(m_MaterialReferences, "mat");
        foreach (var config in db.AllMaterialConfigs)
            config.SelfCheck(this, m_MaterialDict);

        m_BaseModel?.OnSetupAssetTemplate(this);
        foreach (var model in m_BaseModelLib)
            model.OnSetupAssetTemplate(this);
    }
}
