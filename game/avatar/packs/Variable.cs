/*
 * Turns one line of text into a typed setting with a default value and, for a material, a link to
 * the pack's list of choices. The constructor passes the split line to _Read, which fills the
 * fields and calls the static Parse for the default. Instance.ReParse uses the same Parse once the
 * type of a deferred value is known.
 */
using Tobrel.Collections;

namespace Avatar;

/// <summary>A colour or material that the player may change: <c>id,type=Color,name=Hair,binding=_Color,default=#33262B</c>.</summary>
[Shared]
public sealed partial class Variable
{
    public string id = "";
    public string? name;
    public Type type;

    /// <summary>The shader property that takes the value.</summary>
    public string? binding;
    public int bindingId;
    public Instance defaultValue = Instance.Default;
    public ModelPackData.MaterialConfigData? matChoiceRef;

    public Variable(string line, ModelPackData pack)
    {
        try
        {
            // An exception is logged and goes no further: the object still exists, with the fields
            // set before the failure and initial values in the rest.
            _Read(CommandSyntax.FromTempCompactString(line), pack);
        }
        catch (Exception)
        {
            Log.Error($"PartData.Variable is malformed {line}, specify 'id, type=XX, name=YY'");
        }
    }

    public enum Type
    {
        Unknown,
        Float,
        Vector3,
        Color,
        Material,
    }

    /// <summary>A text that begins with "#" is a colour whatever the type; the type Unknown keeps the text for later.</summary>
    public static Instance Parse(string text, Type type)
    {
        var value = Instance.Default;
        if (text.StartsWith('#') || type == Type.Color)
            return value with { t = Type.Color, c = Helper.ParseColor(text, Rgba.White) };
        if (type == Type.Float)
            return value with { t = type, c = value.c with { R = Helper.ParseFloatOrDefault(text) } };
        if (type != Type.Vector3)
            return value with { t = type, svalue = text };

        Log.Error($"Unhandled variable type {type}");
        return value;
    }

    void _Read(CommandSyntax command, ModelPackData pack)
    {
        (id, name, binding) = (command.id ?? "", command.GetString("name"), command.GetString("binding"));
        type = Helper.ParseEnum(command.GetString("type"), Type.Float);
        bindingId = string.IsNullOrEmpty(binding) ? 0 : ShaderProperty.Id(binding);
        if (command.GetString("default") is { Length: > 0 } text)
            defaultValue = Parse(text, type);
        if (type != Type.Material)
            return;

        // Looked up only once, so the pack must already hold its material configs. The list's
        // default applies when the line named no material; a "#" default counts as none, because
        // Parse stores it as a colour and leaves svalue empty.
        matChoiceRef = pack.GetMaterialConfigData(id);
        if (matChoiceRef == null)
            Log.Info($"Variable {id} has no choice list defined in materialConfigs");
        else if (string.IsNullOrEmpty(defaultValue.svalue))
            defaultValue = Parse(matChoiceRef.DefaultValue ?? "", Type.Material);
    }
}
