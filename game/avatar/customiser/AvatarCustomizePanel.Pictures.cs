using Avatar;
using Tobrel.UI;

namespace UI;

public sealed partial class AvatarCustomizePanel
{
    /// <summary>Draws a choice, given its id, its colour and its trim material; null where it cannot, which leaves the caption.</summary>
    internal Func<string, Rgba, string?, Sprite?>? m_ChoicePicture;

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
            var variable = pack?.GetVarData(name);
            Variable.Instance value = m_Descriptor.HasVar(name) ? m_Descriptor.GetVar(name) : variable?.defaultValue ?? default;
            if (variable?.type == Variable.Type.Color && color == null)
            {
                if (value.IsDeferred)
                    value.ReParse(Variable.Type.Color);
                color = value.t == Variable.Type.Color ? value.c : variable.defaultValue.c;
            }
            else if (variable?.type == Variable.Type.Material)
                trim ??= value.svalue;
        }

        return m_ChoicePicture(choice.code, color ?? Rgba.White, trim);
    }
}
