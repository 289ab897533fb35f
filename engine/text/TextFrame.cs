namespace Tobrel.Engine;

/// <summary>The box that a text is set in.</summary>
/// <param name="MinScale">How far the text may shrink to fit; 1 keeps its size.</param>
public readonly record struct TextFrame(Vec2 Size, Align Align, bool Wrap = true, float MinScale = 1f, float LineSpacing = 1f);
