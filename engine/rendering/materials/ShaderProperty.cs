namespace Tobrel.Engine;

/// <summary>Turns the names of material properties into ids, and lists those that the renderer reads.</summary>
public static class ShaderProperty
{
    static readonly Dictionary<string, int> s_Ids = [];

    public static readonly int Color = Id("_Color");
    public static readonly int MainTexture = Id("_MainTex");

    /// <summary>The width of the line that a model always has.</summary>
    public static readonly int InkWidth = Id("_InkWidth");
    public static readonly int InkColor = Id("_InkColor");

    /// <summary>While above 0, an outline of this width takes the place of the ink line.</summary>
    public static readonly int OutlineWidth = Id("_OutlineWidth");
    public static readonly int OutlineColor = Id("_OutlineColor");

    /// <summary>At <see cref="ShowBehindWalls"/>, the hidden parts of a model show as a silhouette.</summary>
    public static readonly int BehindWallZTest = Id("_BehindWallZTest");
    public static readonly int BehindWallColor = Id("_BehindWallColor");

    /// <summary>The share of the surface that is eaten away, 0..1.</summary>
    public static readonly int Dissolve = Id("_Dissolve");

    public const int HideBehindWalls = 1;
    public const int ShowBehindWalls = 5;

    /// <summary>The id of a name. It is never 0, so callers may use 0 for "not looked up yet".</summary>
    public static int Id(string name)
    {
        if (!s_Ids.TryGetValue(name, out int id))
        {
            s_Ids[name] = id = s_Ids.Count + 1;
        }

        return id;
    }
}
