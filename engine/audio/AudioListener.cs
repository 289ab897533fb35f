namespace Tobrel.Engine;

/// <summary>The ears of a scene. Without one, spatial sounds are heard as if they were close by.</summary>
public sealed class AudioListener : Component
{
    public static AudioListener? Current { get; private set; }

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (Current == this)
        {
            Current = null;
        }
    }
}
