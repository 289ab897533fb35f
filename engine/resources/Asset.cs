namespace Tobrel.Engine;

/// <summary>Data that scenes refer to, such as a mesh, a sprite or a clip. Template copies share it.</summary>
public abstract class Asset : EngineObject;
