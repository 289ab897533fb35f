/*
 * Reduces a binding to one number and the control behind it. A plain binding takes the strongest
 * of its controls, while a composite looks up its parts by name and reads them through the same
 * Read. Processors therefore run from the inside out: a part's own first, then the composite's on
 * the combined value. Controls are resolved once, at construction; Parts starts empty and must be
 * filled before a composite has anything to combine.
 */
namespace Tobrel.Engine;

/// <summary>A binding joined to the controls that it names on the devices now present.</summary>
internal sealed class ResolvedBinding(InputBinding binding)
{
    readonly Func<float, float>[] m_Processors = InputProcessors.Parse(binding.Processors);

    public InputBinding Binding { get; } = binding;
    public InputControl[] Controls { get; } = binding.IsComposite ? [] : ControlPath.Resolve(binding.EffectivePath);
    public List<ResolvedBinding> Parts { get; } = [];

    /// <summary>The binding's value, and the control that does most to give it.</summary>
    public float Read(out InputControl? source)
    {
        float value = Binding.IsComposite ? ReadComposite(out source) : ReadStrongest(out source);
        foreach (var processor in m_Processors)
        {
            value = processor(value);
        }
        return value;
    }

    float ReadStrongest(out InputControl? source)
    {
        source = null;
        foreach (var control in Controls)
        {
            // Strictly greater, so the earlier control wins a tie and controls at rest leave the
            // source null. A value of -0.8 beats 0.5 and keeps its sign.
            if (MathF.Abs(control.Value) > MathF.Abs(source?.Value ?? 0))
            {
                source = control;
            }
        }
        return source?.Value ?? 0;
    }

    float ReadComposite(out InputControl? source)
    {
        switch (Binding.Path)
        {
            case Composites.Axis:
                return ReadOpposed("Positive", "Negative", out source);
            case Composites.Vector2D:
                var push = new Vec2(ReadOpposed("Right", "Left", out var across), ReadOpposed("Up", "Down", out var along));
                source = MathF.Abs(push.X) > MathF.Abs(push.Y) ? across : along;
                // Two full keys on a diagonal give a length of 1.41, cut here to 1. The result is
                // a magnitude and carries no direction.
                return MathF.Min(push.Length(), 1);
            case Composites.ButtonWithOneModifier:
                float button = ReadPart("Button", out source);
                ReadPart("Modifier", out var modifier);
                // The button stays the source even while the modifier is up and the value is 0.
                return modifier is { IsPressed: true } ? button : 0;
            default:
                source = null;
                return 0;
        }
    }

    float ReadOpposed(string positive, string negative, out InputControl? source)
    {
        float value = ReadPart(positive, out var pulling) - ReadPart(negative, out var opposing);
        // Opposite pushes cancel, as in 1 - 1 = 0, and at 0 the negative side is named as the
        // source.
        source = value > 0 ? pulling : opposing;
        return value;
    }

    float ReadPart(string name, out InputControl? source)
    {
        foreach (var part in Parts)
        {
            if (name.Equals(part.Binding.PartName, StringComparison.OrdinalIgnoreCase))
            {
                // The first part with the name ends the search, so a later one of the same name is
                // not read.
                return part.Read(out source);
            }
        }
        source = null;
        return 0;
    }
}
