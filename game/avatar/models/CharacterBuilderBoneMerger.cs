namespace Avatar;

/// <summary>Marks a node whose bones are merged into a base model's. It has no behaviour.</summary>
public sealed class CharacterBuilderBoneMerger : Component;
