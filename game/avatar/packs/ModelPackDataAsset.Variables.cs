/*
 * Carries a character's chosen colours and materials over to the renderers of a part. For each
 * renderer, ApplyVarConfig walks the variables that the part's command references, and sends
 * colours to _ApplyColorVar and material choices to _ApplyMaterialVar. Both call
 * _ReadSharedMaterials, which checks the index and leaves the renderer's materials in s_TempMats
 * for them to use.
 */
namespace Avatar;

public partial class ModelPackDataAsset
{
    /// <summary>
    /// Scratch list, refilled by _ReadSharedMaterials; its contents hold good until the next call.
    /// </summary>
    static readonly List<Material?> s_TempMats = [];

    /// <summary>Writes the variables that a shown part's choice references into the part's materials.</summary>
    public void ApplyVarConfig(
        CharacterBuilderBaseModel characterBuilderBaseModel, CharacterBuilderPartData pd, TemplateCommand pfcmd,
        CharacterBuilder.Descriptor desc)
    {
        if (desc.VarCount == 0)
            return;

        var renderers = pd.GetRenderers();
        foreach (var renderer in renderers)
        {
            // Order counts: a material variable that follows a colour for the same material index
            // replaces the instance that was coloured.
            foreach (var (index, name) in pfcmd.AllVarReference.Index())
            {
                var variable = db.GetVarData(name);
                int materialIndex = pfcmd.GetTargetMaterialSlotOfVarIndex(index);
                if (variable?.type == Variable.Type.Color)
                    _ApplyColorVar(renderer, renderers, variable, desc, materialIndex);
                else if (variable?.type == Variable.Type.Material)
                    _ApplyMaterialVar(renderer, renderers, variable, desc, materialIndex);
            }
        }
    }

    static void _ApplyColorVar(
        Renderer r, List<Renderer> allSubRenderers, Variable vt, CharacterBuilder.Descriptor desc, int targetMaterialIndex)
    {
        if (!_ReadSharedMaterials(r, targetMaterialIndex) || s_TempMats[targetMaterialIndex] is not { } shared)
            return;
        // The property check is for a part with a single renderer; with several, the colour is set
        // without it.
        if (allSubRenderers.Count == 1 && !shared.HasProperty(vt.bindingId))
        {
            Log.Warning($"Material {shared.Name} does not have exposed variable {vt.binding} for CharacterBuidler.");
            return;
        }

        // The renderer's own instance, so that the pack's material stays as it is.
        r.GetMaterial(targetMaterialIndex)!.SetColor(vt.bindingId, desc.GetVar(vt.id).c);
    }

    void _ApplyMaterialVar(
        Renderer r, List<Renderer> allSubRenderers, Variable vt, CharacterBuilder.Descriptor desc, int targetMaterialIndex)
    {
        if (db.GetMaterialConfigData(vt.id) is not { } config)
        {
            Log.Warning($"Cannot find MaterialConfigData {vt.id} in pack db {Id}");
            return;
        }
        // The target test comes first, so a renderer that is not meant is passed over without a
        // warning.
        if ((!string.IsNullOrEmpty(config.target) && config.target != r.Name) || !_ReadSharedMaterials(r, targetMaterialIndex))
            return;

        // TryGetValue throws on a null key, so a missing value is looked up as an empty string.
        string name = desc.GetVar(vt.id).svalue ?? "";
        if (!m_MaterialDict.TryGetValue(name, out var material))
        {
            Log.Warning($"Cannot find material {name} in pack {Id}");
            return;
        }
        // One entry is changed and the whole list written back, so the renderer's other slots keep
        // their materials.
        s_TempMats[targetMaterialIndex] = material;
        r.SharedMaterials = [.. s_TempMats];
    }

    /// <returns>False when the renderer has no material at that index.</returns>
    static bool _ReadSharedMaterials(Renderer r, int index)
    {
        r.GetSharedMaterials(s_TempMats);
        if (index >= 0 && index < s_TempMats.Count)
            return true;
        Log.Warning($"Renderer {r.Name} does not have material index {index} to write to");
        return false;
    }
}
