namespace Tobrel;

/// <summary>
/// Saves the screen, or one camera with transparency, as a PNG. Nothing is bound to it: a tool calls <see cref="Capture"/>.
/// </summary>
public sealed class CaptureScreenshot : Component
{
    public Camera? usingCamera;
    public Key captureKey = Key.F12;
    public bool withAlpha;

    public void Capture()
    {
        if (Graphics.Capture is not { } capture)
        {
            return;
        }

        string path = $"SS_{Helper.PrintDateTimeForFilename(Host.UtcNow.ToLocalTime())}.png";
        if (withAlpha && usingCamera.IsAlive())
        {
            path = Path.Join(Helper.GetEditorProjectRootPath(), "Screenshots", path);
            Helper.EnsureWritePath(path);
            File.WriteAllBytes(path, capture.CaptureCamera(usingCamera));
        }
        else
        {
            File.WriteAllBytes(path, capture.CaptureScreen());
        }

        Log.Info($"SS saved to '{path}'");
    }

    protected override void OnCreate() => usingCamera ??= Get<Camera>() ?? Camera.Main;
}
