namespace Tobrel.Engine;

/// <summary>The one light of a scene. It shines along its forward direction; whatever it misses takes the shade colour.</summary>
public sealed class SunLight : Component
{
    /// <summary>The intensity at which a sunlit surface shows exactly its own colour.</summary>
    public const float NoonIntensity = 1.5f;

    static readonly List<SunLight> s_Active = [];

    public Rgba Color { get; set; } = new(1, 1, 1, 1);
    public float Intensity { get; set; } = NoonIntensity;
    public Rgba ShadeColor { get; set; } = new(0.83f, 0.76f, 0.88f, 1);

    /// <summary>The light enabled last, if any.</summary>
    public static SunLight? Current => s_Active.Count > 0 ? s_Active[^1] : null;

    protected override void OnEnable() => s_Active.Add(this);

    protected override void OnDisable() => s_Active.Remove(this);
}
