/*
 * Decodes an image file into a texture and can wrap that in a sprite. A missing file gives null
 * without a log entry, while an exception during reading or decoding is logged and gives null too,
 * so callers have to test the result.
 */
namespace Tobrel;

/// <summary>Reads image files that are not among the game's assets.</summary>
public static class ExternalResourceLoader
{
    public const float DefaultSpritePixelPerUnit = 100;

    /// <summary>Null when the file is missing or is not an image.</summary>
    public static Texture? LoadTexture(string filePath)
    {
        try
        {
            var texture = File.Exists(filePath) ? Texture.Decode(File.ReadAllBytes(filePath)) : null;
            texture?.Name = "exttex_" + Path.GetFileName(filePath);
            return texture;
        }
        catch (Exception exception)
        {
            Log.Error($"Could not load resource at {filePath}, with exception {exception}");
            return null;
        }
    }

    public static Sprite? LoadSprite(string filePath, float pixelPerUnit = DefaultSpritePixelPerUnit) =>
        LoadTexture(filePath) is { } texture ? CreateSpriteFromTexture(texture, pixelPerUnit) : null;

    /// <summary>
    /// At the default of 100 pixels per unit, an image 200 pixels wide is 2 units wide. The name
    /// builds on the texture's: "a.png" becomes "extspr_exttex_a.png".
    /// </summary>
    public static Sprite CreateSpriteFromTexture(Texture texture, float pixelPerUnit = DefaultSpritePixelPerUnit) =>
        new(texture) { Name = "extspr_" + texture.Name, Pivot = Vec2.Zero, PixelsPerUnit = pixelPerUnit };
}
