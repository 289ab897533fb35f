namespace Tobrel;

/// <summary>Reading text assets.</summary>
public static class AssetExtensions
{
    /// <summary>The asset's text; a missing asset is logged and gives the empty string.</summary>
    public static string GetUtf8Text(this TextAsset? asset)
    {
        if (asset == null)
        {
            Log.Exception(new ArgumentNullException(nameof(asset)));
        }

        return asset?.Text ?? "";
    }
}
