using Avatar;
using Tobrel.UI;

namespace UI;

public sealed partial class AvatarCustomizePanel
{
    /// <summary>
    /// Draws a choice, given its id, its colour, its trim material and the colour of any variable of the look; null where it cannot,
    /// which leaves the caption.
    /// </summary>
    internal Func<string, Rgba, string?, Func<string, Rgba>, Sprite?>? m_ChoicePicture;

    /// <summary>The picture of a choice in the colours that it would be worn in now.</summary>
    internal Sprite? PictureOf(ListBox.Data choice)
    {
        if (m_ChoicePicture == null || string.IsNullOrEmpty(choice.code) || m_Descriptor == null)
            return null;

        var pack = m_SelfCbSession?.CurrentPack?.db;
        Rgba? color = null;
        string? trim = null;
        foreach (string name in (choice.userData as TemplateCommand)?.AllVarReference ?? [])
        {
            var type = pack?.GetVarData(name)?.type;
            if (type == Variable.Type.Color)
                color ??= _ColorOf(name);
            else if (type == Variable.Type.Material)
                trim ??= (m_Descriptor.HasVar(name) ? m_Descriptor.GetVar(name) : pack!.GetVarData(name)!.defaultValue).svalue;
        }

        return m_ChoicePicture(choice.code, color ?? Rgba.White, trim, _ColorOf);
    }

    /// <summary>The look's colour of a variable, or the pack's default for it.</summary>
    Rgba _ColorOf(string name)
    {
        Variable.Instance value = m_Descriptor.HasVar(name) ? m_Descriptor.GetVar(name) : Variable.Instance.Default;
        if (value.IsDeferred)
            value.ReParse(Variable.Type.Color);
        if (value.t == Variable.Type.Color)
            return value.c;
        return m_SelfCbSession?.CurrentPack?.db.GetVarData(name)?.defaultValue is { t: Variable.Type.Color } fallback ? fallback.c : Rgba.White;
    }
}
