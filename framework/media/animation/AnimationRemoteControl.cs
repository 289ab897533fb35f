namespace Tobrel;

/// <summary>How actors drive their animator: guarded setters, layer weights that move over time, and clips played over the graph.</summary>
public sealed partial class AnimationRemoteControl : Component
{
    const int HighestBlendedLayer = 8;

    readonly LayerBlend?[] m_LayerBlends = new LayerBlend?[HighestBlendedLayer + 1];
    string? m_DebugName;

    public Animator? animator { get; private set; }

    Animator? Driven => Enabled && animator.IsAlive() ? animator : null;

    public void SetupAnimator(Animator? target, string? debugName)
    {
        animator = target;
        m_DebugName = debugName;
    }

    public void SetParam(string name, int value) => Driven?.SetInt(name, value);

    public void SetParam(string name, float value) => Driven?.SetFloat(name, value);

    public void SetParam(string name, bool value) => Driven?.SetBool(name, value);

    public void SetTrigger(string name) => Driven?.SetTrigger(name);

    public void ClearTrigger(string name) => Driven?.ResetTrigger(name);

    public void SetSpeed(float speed) => Driven?.Speed = speed;

    public void PlayState(string stateName) => Driven?.Play(stateName);

    public void CrossfadeToStateNormalized(string stateName, float normalizedTransitionDuration, int layer = 0) =>
        Driven?.CrossFadeNormalized(stateName, normalizedTransitionDuration, layer);

    public void CrossFadeInFixedTime(string stateName, float transitionDuration, int layer = 0) =>
        Driven?.CrossFade(stateName, transitionDuration, layer);

    /// <summary>A layer's first blend starts from 0, whatever weight the graph gave it.</summary>
    public void SetLayerWeight(string layerName, float weight, float overTime)
    {
        if (!animator.IsAlive())
        {
            return;
        }

        int index = animator.GetLayerIndex(layerName);
        if (index <= 0)
        {
            Log.Warning($"SetLayerWeight {layerName} failed, index = {index}");
        }
        else if (index <= HighestBlendedLayer)
        {
            (m_LayerBlends[index] ??= new LayerBlend()).tl.RunTo(weight, overTime);
        }
    }

    protected override void Update()
    {
        _StepOverlayWeights(Time.Delta);
        for (int i = HighestBlendedLayer; i > 0; i--)
        {
            if (m_LayerBlends[i] is { } blend && blend.tl.Update(Time.Delta))
            {
                animator?.SetLayerWeight(i, blend.tl.CurrentValue);
            }
        }

        _WatchOverlayEnd();
    }

    protected override void OnDestroy()
    {
        if (m_Overlay != null)
        {
            animator?.SetOverlay(null);
        }
    }

    /// <summary>One layer's weight on its way to a target.</summary>
    sealed class LayerBlend
    {
        public Timeline tl;
    }
}
