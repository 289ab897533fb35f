namespace Pellimor.Content;

/// <summary>A fixed view of the street that shows no edge of the world.</summary>
public readonly record struct Viewpoint(Vec3 Position, Vec3 Target, float FieldOfView)
{
    /// <summary>Adds a camera that stands here, and hears from here.</summary>
    public void AddCamera()
    {
        var eye = new SceneObject("Camera");
        Apply(eye.Add<Camera>());
        eye.Add<AudioListener>();
    }

    public void Apply(Camera camera)
    {
        camera.Transform.Position = Position;
        camera.Transform.LookAt(Target);
        camera.FieldOfView = FieldOfView;
    }
}
