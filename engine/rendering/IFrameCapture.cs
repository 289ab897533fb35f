namespace Tobrel.Engine;

/// <summary>Draws the game as it stands now into a PNG.</summary>
public interface IFrameCapture
{
    /// <summary>Every camera and canvas, as the player sees them.</summary>
    byte[] CaptureScreen();

    /// <summary>One camera alone, transparent where it draws nothing.</summary>
    byte[] CaptureCamera(Camera camera);
}
