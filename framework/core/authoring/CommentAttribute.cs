namespace Tobrel;

/// <summary>Marks a method that is called by name from outside the code.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommentAttribute(CommentAttribute.CallFrom from) : Attribute
{
    public enum CallFrom
    {
        AnimationEvent,
        SceneObjectSendMessage,
    }

    public readonly CallFrom from = from;
}
