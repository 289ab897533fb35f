namespace Tobrel.Engine;

/// <summary>The layers, states and transitions that animators share. Parameters need no declaring: they start at 0.</summary>
/// <example><code>
/// var graph = new AnimatorGraph();
/// graph.State("Closed").To("Open", When.On("open"));
/// graph.State(openClip).To("Closed", When.Off("open"), fade: 0.1f);
/// graph.Layer("Arm", weight: 0, new AnimationMask("ArmL")).State(waveClip);
/// </code></example>
public sealed class AnimatorGraph : Asset
{
    internal readonly List<AnimatorLayer> Layers = [new("Base Layer", 1, null)];
    internal readonly Dictionary<string, float> Defaults = [];

    /// <summary>A graph with one state for each clip, which starts in the first.</summary>
    public AnimatorGraph(params Clip[] clips)
    {
        foreach (var clip in clips)
        {
            State(clip);
        }
    }

    /// <summary>A graph that rests until a clip is played by its name, or by the trigger if one is given.</summary>
    public static AnimatorGraph OneShot(Clip clip, string? trigger = null)
    {
        var graph = new AnimatorGraph();
        graph.State("Rest");
        graph.State(clip).Then("Rest");
        return trigger == null ? graph : graph.Any(clip.Name, When.Trigger(trigger));
    }

    /// <inheritdoc cref="AnimatorLayer.State(Clip)"/>
    public AnimatorState State(Clip clip) => Layers[0].State(clip);

    /// <inheritdoc cref="AnimatorLayer.State(string, Clip)"/>
    public AnimatorState State(string name, Clip? clip = null) => Layers[0].State(name, clip);

    /// <inheritdoc cref="AnimatorLayer.Blend"/>
    public AnimatorState Blend(string name, string parameter, params (float At, Clip Clip)[] clips) =>
        Layers[0].Blend(name, parameter, clips);

    /// <inheritdoc cref="AnimatorLayer.Any"/>
    public AnimatorGraph Any(string state, When when, float fade = 0)
    {
        Layers[0].Any(state, when, fade);
        return this;
    }

    /// <summary>Adds a layer above the earlier ones; the base layer has index 0.</summary>
    public AnimatorLayer Layer(string name, float weight = 1, AnimationMask? mask = null)
    {
        Layers.Add(new AnimatorLayer(name, weight, mask));
        return Layers[^1];
    }

    /// <summary>Gives a parameter a starting value other than 0.</summary>
    public AnimatorGraph Default(string parameter, float value)
    {
        Defaults[parameter] = value;
        return this;
    }
}
