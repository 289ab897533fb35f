using Tobrel.Collections;

namespace Avatar;

public sealed partial class ModelPackData
{
    /// <summary>The materials that the material variable of the same id chooses from.</summary>
    public sealed class MaterialConfigData : OptionBase
    {
        /// <summary>The name of the one renderer to change; empty for all of a part's.</summary>
        public string? target;
        public string[]? materials;

        public TemplateCommand[] rtMaterials { get; private set; } = [];

        public override bool IsRequired => true;

        public override IReadOnlyList<TemplateCommand> AllChoices => rtMaterials;

        public override void OnCommit(ModelPackData pack, ModelBundle? parentSubModel)
        {
            base.OnCommit(pack, parentSubModel);
            rtMaterials = CommandSyntax.CreateArray<TemplateCommand>(materials ?? []);
        }

        public void SelfCheck(ModelPackDataAsset asset, Dictionary<string, Material> materials) =>
            ReportMissingAssets(asset, "material", materials);
    }
}
