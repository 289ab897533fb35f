namespace Tobrel.Engine;

/// <summary>Plays a graph of clips on its object and the nodes below it. Deactivation resets its states and parameters.</summary>
public sealed class Animator : Component
{
    static readonly List<Animator> s_Running = [];
    static readonly List<Animator> s_Stepping = [];

    [Copied]
    AnimatorGraph? m_Graph;

    readonly Dictionary<string, float> m_Parameters = [];
    readonly List<ClipEvent> m_Events = [];
    LayerPlayer[]? m_Layers;
    Pose? m_Pose;

    public AnimatorGraph? Graph
    {
        get => m_Graph;
        set
        {
            m_Graph = value;
            m_Layers = null;
            m_Parameters.Clear();
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>Plays on while game time stands still.</summary>
    public bool Unscaled { get; set; }

    /// <summary>Whether clips may move and turn the animator's own object.</summary>
    public bool RootMotion { get; set; } = true;

    public int LayerCount => Layers.Length;

    /// <summary>Clips that play over the graph, if any.</summary>
    public ClipOverlay? Overlay { get; private set; }

    LayerPlayer[] Layers => m_Layers ??= CreateLayers();

    public float GetFloat(string name) =>
        m_Parameters.TryGetValue(name, out float value) ? value : m_Graph?.Defaults.GetValueOrDefault(name) ?? 0;

    public int GetInt(string name) => (int)GetFloat(name);

    public bool GetBool(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value) => m_Parameters[name] = value;

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    /// <summary>The trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    public void SetOverlay(ClipOverlay? overlay) => Overlay = overlay;

    /// <summary>The index of the named layer, or -1.</summary>
    public int GetLayerIndex(string name)
    {
        int index = Layers.Length - 1;
        while (index >= 0 && Layers[index].Layer.Name != name)
        {
            index--;
        }

        return index;
    }

    public float GetLayerWeight(int layer) => Layers[layer].Weight;

    public void SetLayerWeight(int layer, float weight) => Layers[layer].Weight = Math.Clamp(weight, 0, 1);

    /// <summary>The state that the layer is in or is fading into.</summary>
    public AnimatorStateInfo GetState(int layer = 0) => (uint)layer < Layers.Length ? Layers[layer].Current : default;

    public bool IsFading(int layer = 0) => (uint)layer < Layers.Length && Layers[layer].IsFading;

    /// <summary>Jumps to a state, on every layer that has it unless one is given. A state that is still playing just goes on.</summary>
    public void Play(string state, int layer = -1) => CrossFade(state, 0, layer);

    /// <summary>Plays a state from its beginning, or from a normalised time, even if it is playing already.</summary>
    public void Restart(string state, int layer = -1, float normalizedTime = 0) => Enter(state, layer, 0, false, normalizedTime);

    public void CrossFade(string state, float seconds, int layer = -1) => Enter(state, layer, seconds, false, null);

    /// <summary>Cross-fades over a share of the length of the state that is left.</summary>
    public void CrossFadeNormalized(string state, float share, int layer = -1) => Enter(state, layer, share, true, null);

    /// <summary>Puts everything back at rest and looks the nodes up afresh; needed after animated nodes have been replaced.</summary>
    public void Rebind()
    {
        m_Pose?.Apply();
        m_Pose = null;
    }

    /// <summary>Advances and poses the animator. The frame loop does this for every running one.</summary>
    public void Step(float seconds)
    {
        var pose = m_Pose ??= new Pose(this);
        foreach (var layer in Layers)
        {
            layer.Step(seconds * Speed, m_Events);
            layer.Sample(pose);
        }

        if (Overlay is { Playing: true })
        {
            Overlay.Step(seconds, m_Events);
            Overlay.Sample(pose);
        }

        pose.Apply();

        // Last, and one by one, since a receiver may change state, deactivate the object or step it again.
        while (m_Events.Count > 0)
        {
            var clipEvent = m_Events[0];
            m_Events.RemoveAt(0);
            clipEvent.Raise(SceneObject);
        }
    }

    internal static void StepAll()
    {
        // Animators that another one switches on join this very pass, so that they are never drawn unposed.
        s_Stepping.AddRange(s_Running);
        for (int i = 0; i < s_Stepping.Count; i++)
        {
            var animator = s_Stepping[i];
            try
            {
                if (animator.IsActiveAndEnabled)
                {
                    animator.Step(animator.Unscaled ? Time.UnscaledDelta : Time.Delta);
                }
            }
            catch (Exception exception)
            {
                animator.ReportFault(exception);
            }
        }

        s_Stepping.Clear();
    }

    protected override void OnEnable()
    {
        s_Running.Add(this);
        if (s_Stepping.Count > 0 && !s_Stepping.Contains(this))
        {
            s_Stepping.Add(this);
        }
    }

    protected override void OnDisable()
    {
        s_Running.Remove(this);
        if (!SceneObject.ActiveInHierarchy)
        {
            m_Parameters.Clear();
            foreach (var layer in Layers)
            {
                layer.Reset();
            }
        }
    }

    LayerPlayer[] CreateLayers()
    {
        var layers = m_Graph?.Layers.Select(layer => new LayerPlayer(this, layer)).ToArray() ?? [];
        Array.ForEach(layers, layer => layer.Reset());
        return layers;
    }

    void Enter(string name, int layerIndex, float fade, bool fadeIsShare, float? restartAt)
    {
        bool found = false;
        for (int i = 0; i < Layers.Length; i++)
        {
            if ((layerIndex >= 0 && layerIndex != i) || Layers[i].Layer.Find(name) is not { } state)
            {
                continue;
            }

            found = true;
            var current = Layers[i].Current;
            if (restartAt != null || current.State != state || (!current.Loops && current.NormalizedTime >= 1))
            {
                Layers[i].Enter(state, fadeIsShare ? fade * current.Length : fade, restartAt ?? 0);
            }
        }

        if (!found && m_Graph != null)
        {
            Log.Warning($"The animator of '{SceneObject.Path}' has no state '{name}'.");
        }
    }
}
