namespace Tobrel;

/// <summary>Swings colours and scrolls textures on a renderer's own material.</summary>
public sealed class MaterialAnimation : Component
{
    /// <summary>What a parameter animates.</summary>
    public enum OperationType
    {
        Color,
        TextureScroll,
    }

    internal Renderer m_TargetRenderer = null!;
    internal Param[] m_Params = [];

    Material? m_Material;

    /// <summary>Moves a texture's offset against a speed, keeping it between -1 and 1.</summary>
    internal static void ScrollTexture(Material material, int propertyId, Vec2 distance)
    {
        var offset = material.GetTextureOffset(propertyId) - distance;
        material.SetTextureOffset(propertyId, new Vec2(offset.X % 1, offset.Y % 1));
    }

    protected override void Start() => m_Material = m_TargetRenderer.Material;

    protected override void Update()
    {
        for (int i = 0; m_Material != null && i < m_Params.Length; i++)
        {
            m_Params[i].Update(Time.Delta, m_Material);
        }
    }

    /// <summary>One animated property; without a name it is the main colour or texture.</summary>
    public struct Param
    {
        public string? parameterName;
        public OperationType op;
        public Rgba color1;
        public Rgba color2;

        /// <summary>Seconds from one colour to the other; 0 or less switches the parameter off, scrolling too.</summary>
        public float phaseTime;
        public Vec2 scrollSpeed;
        public float timer;

        /// <summary>The direction of the swing: below 0 it goes back.</summary>
        public float arg;
        public int? paramId;

        public void Update(float dt, Material material)
        {
            if (phaseTime <= 0)
            {
                return;
            }

            int mainId = op == OperationType.Color ? ShaderProperty.Color : ShaderProperty.MainTexture;
            int id = paramId ??= string.IsNullOrEmpty(parameterName) ? mainId : ShaderProperty.Id(parameterName);
            if (op == OperationType.TextureScroll)
            {
                ScrollTexture(material, id, scrollSpeed * dt);
                return;
            }

            timer += arg < 0 ? -dt : dt;
            if (arg < 0 ? timer <= 0 : timer > phaseTime)
            {
                arg = arg < 0 ? 1 : -1;
            }

            material.SetColor(id, Rgba.Lerp(color1, color2, Math.Clamp(timer / phaseTime, 0, 1)));
        }
    }
}
