namespace Tobrel.Engine;

/// <summary>A perspective view of the scene, with the sky and haze behind it.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> s_Active = [];

    /// <summary>The vertical angle of view in degrees.</summary>
    public float FieldOfView { get; set; } = 40f;

    /// <summary>On a narrower screen than this the view grows taller instead of losing its sides.</summary>
    public float NarrowestAspect { get; set; }
    public float NearClip { get; set; } = 0.5f;
    public float FarClip { get; set; } = 160f;

    /// <summary>The part of the screen drawn to, in fractions from the bottom left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras draw in rising order.</summary>
    public int Order { get; set; }

    /// <summary>Draws after the canvases instead of before them, for a model shown inside a dialog.</summary>
    public bool DrawsOverCanvas { get; set; }
    public bool IsMain { get; set; } = true;
    public int LayerMask { get; set; } = ~0;

    /// <summary>Without a sky the camera draws over whatever is already on the screen.</summary>
    public bool DrawsSky { get; set; } = true;
    public Rgba SkyColor { get; set; } = new(0.56f, 0.83f, 0.94f, 1);

    /// <summary>The colour of the sky at eye level, and of the haze that distant things fade into.</summary>
    public Rgba HorizonColor { get; set; } = new(0.93f, 0.92f, 0.86f, 1);
    public float FogStart { get; set; } = 45f;
    public float FogEnd { get; set; } = 130f;

    /// <summary>The shader that stands in for every material's own, if any.</summary>
    public Shader? ReplacementShader { get; private set; }
    public string ReplacementTag { get; private set; } = "";

    /// <summary>Raised just before this camera draws.</summary>
    public event Action? WillRender;

    /// <summary>The enabled cameras in drawing order.</summary>
    public static IReadOnlyList<Camera> Active => s_Active;

    public static Camera? Main => s_Active.Find(static camera => camera.IsMain);

    public Rect PixelRect => new(
        Viewport.X * Display.Width, Viewport.Y * Display.Height, Viewport.Width * Display.Width, Viewport.Height * Display.Height);

    public float Aspect => MathF.Max(PixelRect.Width, 1) / MathF.Max(PixelRect.Height, 1);

    /// <summary>Takes a world point to clip space, with depth running from -1 at the near plane to 1 at the far one.</summary>
    public Mat4 ViewProjection
    {
        get
        {
            var view = Mat4.CreateTranslation(-Transform.Position) * Mat4.CreateFromQuaternion(Quat.Conjugate(Transform.Rotation));
            var projection = new Mat4
            {
                M11 = 1 / HalfSizeAt(1).X,
                M22 = 1 / HalfSizeAt(1).Y,
                M33 = (FarClip + NearClip) / (FarClip - NearClip),
                M34 = 1,
                M43 = -2 * FarClip * NearClip / (FarClip - NearClip),
            };
            return view * projection;
        }
    }

    /// <summary>Half the width and height of what the camera sees at that depth.</summary>
    public Vec2 HalfSizeAt(float depth)
    {
        float height = MathF.Tan(float.DegreesToRadians(FieldOfView) / 2) * depth * MathF.Max(NarrowestAspect / Aspect, 1);
        return new Vec2(height * Aspect, height);
    }

    /// <summary>x and y run 0..1 across the view from the bottom left; z is the depth, negative behind the camera.</summary>
    public Vec3 WorldToViewport(Vec3 world)
    {
        var local = Vec3.Transform(world - Transform.Position, Quat.Conjugate(Transform.Rotation));
        var half = HalfSizeAt(local.Z == 0 ? 1e-6f : local.Z);
        return new Vec3(0.5f + local.X / half.X / 2, 0.5f + local.Y / half.Y / 2, local.Z);
    }

    public Vec3 ViewportToWorld(Vec3 point)
    {
        var half = HalfSizeAt(point.Z);
        var local = new Vec3((point.X * 2 - 1) * half.X, (point.Y * 2 - 1) * half.Y, point.Z);
        return Transform.Position + Vec3.Transform(local, Transform.Rotation);
    }

    /// <summary>x and y are screen pixels from the bottom left; z is the depth.</summary>
    public Vec3 WorldToScreen(Vec3 world)
    {
        var point = WorldToViewport(world);
        var pixels = PixelRect;
        return new Vec3(pixels.X + point.X * pixels.Width, pixels.Y + point.Y * pixels.Height, point.Z);
    }

    /// <summary>Writes the four corners of the view at that depth, as world offsets from the camera.</summary>
    public void GetFrustumCorners(float depth, Span<Vec3> corners)
    {
        for (int i = 0; i < 4; i++)
        {
            corners[i] = ViewportToWorld(new Vec3(i / 2, i is 1 or 2 ? 1 : 0, depth)) - Transform.Position;
        }
    }

    /// <summary>Draws with this shader every material whose own shader has the tag; an empty tag means all of them.</summary>
    public void SetReplacementShader(Shader shader, string tag)
    {
        ReplacementShader = shader;
        ReplacementTag = tag;
    }

    public void ResetReplacementShader() => ReplacementShader = null;

    /// <summary>The shader with which this camera draws a material.</summary>
    public Shader ShaderFor(Material material) =>
        ReplacementShader is not null && ReplacementTag is "" or Shader.RenderTypeTag ? ReplacementShader : material.Shader;

    /// <summary>Called by the renderer.</summary>
    public void NotifyWillRender() => WillRender?.Invoke();

    protected override void OnEnable() => s_Active.Insert(s_Active.FindLastIndex(other => other.Order <= Order) + 1, this);

    protected override void OnDisable() => s_Active.Remove(this);
}
