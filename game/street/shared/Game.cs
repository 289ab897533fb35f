/*
 * Gives game code static access to objects of the running scene and to shared constants. Camera,
 * character builder and player are asked for again on each read and can be null, so callers check,
 * as the hotbar zoom does with mainCamera. The nested classes stand apart: layers combine into the
 * masks that the layer tests use, while icon strings and scene names are plain lookups.
 */
using Actor;
using Avatar;

/// <summary>What every scene shares: the random source, the camera and the player, and the names of layers, scenes and icons.</summary>
public static class Game
{
    /// <summary>
    /// ChangeResourceDueToDifficulty picks its bonus by these values: Money and Intelligence have
    /// their own rates and the rest share 13 tenths, so 20 Stress becomes 26 in relaxed mode. A new
    /// member gets that shared rate unless a case is added there.
    /// </summary>
    public enum Currency
    {
        None,
        Intelligence,
        Money,
        Exp,
        Stress,
    }

    /// <summary>The physics layers.</summary>
    public static class Layer
    {
        /// <summary>
        /// The field's own name is passed on as the layer name, so renaming a field here also
        /// changes the layer it asks for.
        /// </summary>
        public static readonly Helper.EngineLayer Default = new(nameof(Default));
        public static readonly Helper.EngineLayer Floor = new(nameof(Floor));
        public static readonly Helper.EngineLayer Wall = new(nameof(Wall));
        public static readonly Helper.EngineLayer Item = new(nameof(Item));
        public static readonly Helper.EngineLayer Character = new(nameof(Character));
        public static readonly Helper.EngineLayer Player = new(nameof(Player));
        public static readonly Helper.EngineLayer CheckToSolid = new(nameof(CheckToSolid));
        public static readonly Helper.EngineLayer CheckToActor = new(nameof(CheckToActor));
        public static readonly Helper.EngineLayer SolidTransparent = new(nameof(SolidTransparent));
        public static readonly Helper.EngineLayer Debris = new(nameof(Debris));
        public static readonly Helper.EngineLayer FloorOnly = new(nameof(FloorOnly));
        public static readonly Helper.EngineLayer Interact = new(nameof(Interact));

        /// <summary>
        /// Must stay below the layers: static fields initialise in textual order, and a mask placed
        /// higher would read layers not yet built. Floor is left out, so IsSolidLayer is false for
        /// it.
        /// </summary>
        public static readonly int SolidMask = Wall.mask | SolidTransparent.mask | Default.mask;
        /// <summary>
        /// Unlike SolidMask it has Floor and lacks SolidTransparent, so things on that layer are
        /// solid yet do not block sight.
        /// </summary>
        public static readonly int SightBlockMask = Floor.mask | Wall.mask | Default.mask;

        public static bool IsSolidLayer(int layerIndex) => IsIndexMemberOfMask(layerIndex, SolidMask);

        /// <summary>
        /// Takes a layer index, not a mask, and passes the two on in reverse order; both are ints,
        /// so a swap would still compile.
        /// </summary>
        public static bool IsIndexMemberOfMask(int index, int mask) => Layers.Contains(mask, index);
    }

    /// <summary>Icons that can stand in a rich text.</summary>
    public static class TextSprite
    {
        /// <summary>
        /// Built once when the class initialises; later reads return the same string.
        /// </summary>
        public static string Money { get; } = RichTextFormatExtension.InsertRichTextSpriteFont("F_Money");
        public static string Exp { get; } = RichTextFormatExtension.InsertRichTextSpriteFont("F_Star");
        public static string Intelligence { get; } = RichTextFormatExtension.InsertRichTextSpriteFont("F_Int");
        public static string ThumbUp { get; } = RichTextFormatExtension.InsertRichTextSpriteFont("F_ThumbUp");
        public static string ThumbDown { get; } = RichTextFormatExtension.InsertRichTextSpriteFont("F_ThumbDown");
        public static string Stress { get; } = RichTextFormatExtension.InsertRichTextSpriteFont("F_Stress");
        public static string WeekendTime { get; } = RichTextFormatExtension.InsertRichTextSpriteFont("F_WeekendTime");
    }

    /// <summary>The scenes.</summary>
    public static class SceneName
    {
        /// <summary>
        /// The value follows the identifier, so a rename here changes the scene name too.
        /// </summary>
        public const string TitleScene = nameof(TitleScene);
        public const string PrePlayScene = nameof(PrePlayScene);
        public const string PlayScene = nameof(PlayScene);
        public const string InterDayScene = nameof(InterDayScene);
        public const string CreditScene = nameof(CreditScene);
        public const string CommentScene = nameof(CommentScene);
        public const string MinigameFreePlayScene = nameof(MinigameFreePlayScene);
    }

    public const float GridSize = 2;

    /// <summary>Every game rule draws from this. Start-up seeds it from the clock.</summary>
    public static readonly Helper.RandomProvider rng = new(0);

    static ObjectFinder<PlayerCamera> s_MainCamera;
    static ObjectFinder<CharacterBuilder> s_CharacterBuilder;

    public static PlayerCamera? mainCamera => s_MainCamera.Get();
    public static CharacterBuilder? characterBuilder => s_CharacterBuilder.Get();
    /// <summary>
    /// Set as the vendor awakes and handed back to the singleton on his destruction, so expect null
    /// outside that span.
    /// </summary>
    public static PlayerActor? player => PlayerActor.Instance;
}
