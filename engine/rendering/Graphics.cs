namespace Tobrel.Engine;

/// <summary>What the game and the renderer tell each other about the picture as a whole.</summary>
public static class Graphics
{
    /// <summary>0 is fast; anything higher adds sun shadows and anti-aliasing.</summary>
    public static int QualityLevel { get; set; }

    /// <summary>The draw calls of the last frame's 3D passes.</summary>
    public static int DrawCalls { get; set; }
    public static int Triangles { get; set; }

    /// <summary>The renderer's way of taking pictures; null while the game runs without one.</summary>
    public static IFrameCapture? Capture { get; set; }
}
