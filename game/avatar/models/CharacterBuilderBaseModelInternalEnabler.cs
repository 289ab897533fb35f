/*
 * Shows a part by activating the child whose name equals the part id. OnSetupClonedTemplate
 * collects the children, and unless told otherwise hides them, before any part is enabled. The
 * commit empties the list, so later calls to OnEnableInternal find nothing.
 */
namespace Avatar;

/// <summary>Carries every part as a child, and shows one by activating it. The commit destroys those not shown.</summary>
public sealed class CharacterBuilderBaseModelInternalEnabler : CharacterBuilderBaseModel
{
    public bool reSetup;
    public bool turnOffAllPartsOnSetup = true;

    internal List<CharacterBuilderPartData>? m_AllSelfPart;

    public override void OnSetupClonedTemplate(ModelPackDataAsset pack, CharacterBuilderBaseModel assetTemplate)
    {
        base.OnSetupClonedTemplate(pack, assetTemplate);
        // A list that already exists is kept, even an empty one; reSetup forces one new search.
        if (m_AllSelfPart != null && !reSetup)
            return;
        reSetup = false;
        m_AllSelfPart = GetAllInChildren<CharacterBuilderPartData>(includeInactive: true);
        if (turnOffAllPartsOnSetup)
            m_AllSelfPart.ForEach(part => part.SceneObject.SetActive(false));
    }

    protected override CharacterBuilderPartData? OnEnableInternal(string slot, string partId, CharacterBuilder.Descriptor descriptor)
    {
        // Without a child of that name the result is null, and the base class then skips the
        // variables.
        var part = m_AllSelfPart?.Find(own => own.Name == partId);
        part?.SceneObject.SetActive(true);
        return part;
    }

    protected override void OnDisableInternal(string slot, string partId, CharacterBuilderPartData? pd) => pd?.SceneObject.SetActive(false);

    protected override void OnCommit()
    {
        // Looks at each part's own active flag, so an inactive parent does not condemn a chosen
        // part. The query reads the list as it runs, so the list is cleared only afterwards.
        Helper.DestroyAllNodes((m_AllSelfPart ?? []).Where(part => !part.SceneObject.ActiveSelf).Reverse());
        m_AllSelfPart?.Clear();
    }
}
