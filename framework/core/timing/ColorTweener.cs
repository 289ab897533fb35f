namespace Tobrel;

/// <summary>A tweener of colours.</summary>
public sealed class ColorTweener(Component host) : Tweener<Rgba>(host, Rgba.Lerp);
