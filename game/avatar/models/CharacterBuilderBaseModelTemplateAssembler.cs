/*
 * Keeps the pack's part templates in a dictionary by name, and shows a part by instantiating its
 * template under this model and binding the copy to it. OnSetupAssetTemplate builds the dictionary
 * on the pack's template model. OnSetupClonedTemplate passes it on to a copy, so the template has
 * to be set up before it is copied.
 */
namespace Avatar;

/// <summary>Shows a part by copying its template and binding the copy to the skeleton.</summary>
public sealed class CharacterBuilderBaseModelTemplateAssembler : CharacterBuilderBaseModel
{
    // Built on the pack's template and shared by all its copies.
    Dictionary<string, CharacterBuilderPartData> m_TemplateDict = [];

    public override void OnSetupAssetTemplate(ModelPackDataAsset pack)
    {
        base.OnSetupAssetTemplate(pack);
        m_TemplateDict = ModelPackDataAsset.IndexByName(pack.AllParts, "part");

        var slots = pack.db.GetAllSlotsForSubModel(Name);
        if (slots == null)
            Log.Warning($"No part slot found for pack {pack.Id} subModel {Name}");
        foreach (var slot in slots ?? [])
            slot.SelfCheck(pack, m_TemplateDict);
    }

    public override void OnSetupClonedTemplate(ModelPackDataAsset pack, CharacterBuilderBaseModel assetTemplate)
    {
        base.OnSetupClonedTemplate(pack, assetTemplate);
        // Without this a copy would keep its own empty dictionary and find no part. The cast
        // throws if the template is of another model class.
        m_TemplateDict = ((CharacterBuilderBaseModelTemplateAssembler)assetTemplate).m_TemplateDict;
    }

    public CharacterBuilderPartData? GetTemplate(string slot, string partId)
    {
        // The part id alone is the key; the slot plays no role in the lookup. An unknown id warns
        // and returns null.
        if (!m_TemplateDict.TryGetValue(partId, out var template))
            Log.Warning("Cannot find prefab for part " + partId);
        return template;
    }

    protected override CharacterBuilderPartData? OnEnableInternal(string slot, string partId, CharacterBuilder.Descriptor descriptor)
    {
        if (GetTemplate(slot, partId) is not { } template)
            return null;
        var part = Helper.InstantiateWithLink(template, Transform);
        part.BindWith(this);
        return part;
    }

    protected override void OnDisableInternal(string slot, string partId, CharacterBuilderPartData? pd) => pd?.SceneObject.Destroy();

    protected override void OnCommit() { }
}
