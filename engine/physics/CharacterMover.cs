namespace Tobrel.Engine;

/// <summary>Moves its object at once rather than at the next step, sliding its collider along whatever solid it meets.</summary>
public sealed class CharacterMover : Component
{
    public void Move(Vec3 motion)
    {
        Transform.Position += motion;
        if (Get<Collider>() is { } collider)
        {
            Physics.Separate(collider);
        }
    }
}
