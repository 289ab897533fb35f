namespace Actor;

/// <summary>Marks the hands of a model, to which equipment binds.</summary>
public sealed class ActorNodeBinding : Component
{
    public NodeConfig actorNodeConfig = new();

    /// <summary>The two hand nodes.</summary>
    public sealed class NodeConfig
    {
        public Transform? leftHand;
        public Transform? rightHand;
    }
}
