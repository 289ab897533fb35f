namespace Pellimor.Content;

/// <summary>A fixed view of the street that shows no edge of the world.</summary>
public readonly record struct Viewpoint(Vec3 Position, Vec3 Target, float FieldOfView)
{
    /// <summary>Adds a camera that stands here, and hears from here.</summary>
    public Camera AddCamera()
    {
        var eye = new SceneObject("Camera");
        var camera = eye.Add<Camera>();
        Apply(camera);
        eye.Add<AudioListener>();
        return camera;
    }

    public void Apply(Camera camera)
    {
        camera.Transform.Position = Position;
        camera.Transform.LookAt(Target);
        camera.FieldOfView = FieldOfView;
    }
}
