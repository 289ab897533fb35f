/*
 * Turns part ids into skinned character parts and gathers them, with the trim materials and an
 * enlarged base model, into one model pack. A table maps each id to an action that draws on a
 * Figure; Build sends each entry through Part, which draws the figure, skins it to the shared
 * skeleton and wraps it as part data. The pack is made on the first read of Pack and kept. Piece
 * and TrimColor look into the same tables without building anything, so a caller can draw a part
 * on a Figure of its own.
 */
using Actor;
using Avatar;

namespace Pellimor.Content;

/// <summary>The vendor's model pack: the parts and materials that assets/text/Wardrobe.yaml names.</summary>
public static class Wardrobe
{
    /// <summary>The colour variable of the skin, which assets/text/Wardrobe.yaml names.</summary>
    public const string SkinColor = "skinColor";

    /// <summary>A little larger than life, since he is the one to watch.</summary>
    const float VendorScale = 1.07f;

    /// <summary>
    /// The key is also the name of the part's template object. The "Flat" ids run the same hair
    /// method as their plain twins, with underHat set. The indexer form means that a key written
    /// twice doesn't throw: the later entry silently replaces the earlier one.
    /// </summary>
    static readonly Dictionary<string, Action<Figure>> s_Parts = new()
    {
        [Skeleton.FaceNode] = f => f.Body(),

        ["tuft"] = f => f.TuftHair(underHat: false),
        ["tuftFlat"] = f => f.TuftHair(underHat: true),
        ["bowl"] = f => f.BowlHair(),
        ["parted"] = f => f.PartedHair(),
        ["spiky"] = f => f.SpikyHair(underHat: false),
        ["spikyFlat"] = f => f.SpikyHair(underHat: true),
        ["curly"] = f => f.CurlyHair(underHat: false),
        ["curlyFlat"] = f => f.CurlyHair(underHat: true),
        ["topknot"] = f => f.Topknot(underHat: false),
        ["topknotFlat"] = f => f.Topknot(underHat: true),

        ["cap"] = f => f.Cap(),
        ["bucketHat"] = f => f.BucketHat(),
        ["strawHat"] = f => f.StrawHat(),
        ["flowerCrown"] = f => f.FlowerCrown(),
        ["catHat"] = f => f.CatHat(),
        ["scholarCap"] = f => f.ScholarCap(),

        ["plaster"] = f => f.Plaster(),
        ["glasses"] = f => f.RoundGlasses(),
        ["sunglasses"] = f => f.Sunglasses(),
        ["whiskers"] = f => f.Whiskers(),
        ["moustache"] = f => f.Moustache(),

        ["tShirt"] = f => f.TShirt(),
        ["singlet"] = f => f.Singlet(),
        ["collaredShirt"] = f => f.CollaredShirt(),
        ["stripedShirt"] = f => f.StripedShirt(),
        ["floweredShirt"] = f => f.FloweredShirt(),
        ["hoodie"] = f => f.Hoodie(),

        ["shorts"] = f => f.Shorts(),
        ["trousers"] = f => f.Trousers(),
        ["fishermanTrousers"] = f => f.FishermanTrousers(),
        ["boxingShorts"] = f => f.BoxingShorts(),
        ["sarong"] = f => f.Sarong(),

        ["plimsolls"] = f => f.Plimsolls(),
        ["sandals"] = f => f.Sandals(),
        ["rainBoots"] = f => f.RainBoots(),
        ["highTops"] = f => f.HighTops(),
        ["rabbitSlippers"] = f => f.RabbitSlippers(),
    };

    /// <summary>
    /// Each name becomes a Material's Name in Build and is what TrimColor searches for, so a rename
    /// changes both. On a duplicate name TrimColor would return the first.
    /// </summary>
    static readonly (string Name, Rgba Color)[] s_Trims =
    [
        ("trimCream", Paint.Cream), ("trimMarigold", Paint.Marigold), ("trimRose", Paint.Rose),
        ("trimSky", Paint.Sky), ("trimLeaf", Paint.Leaf), ("trimPlum", Paint.Plum),
    ];

    /// <summary>
    /// The first read runs Build, and later reads return the same asset. If Build throws, nothing
    /// is stored and the next read tries again.
    /// </summary>
    public static ModelPackDataAsset Pack => field ??= Build();

    /// <summary>What makes the part of that id; null for an id that is no part.</summary>
    public static Action<Figure>? Piece(string? id) => id == null ? null : s_Parts.GetValueOrDefault(id);

    /// <summary>The colour of the trim material of that name; null for a name that is none.</summary>
    public static Rgba? TrimColor(string? name) => Array.Find(s_Trims, trim => trim.Name == name) is { Name: not null } found
        ? found.Color
        : null;

    static ModelPackDataAsset Build()
    {
        var model = SceneObject.Template("Vendor");
        // The skeleton must exist before the binding below, which looks up its bones. The same
        // instance goes to each part, so that all are skinned to the bones of this one model.
        var skeleton = new Skeleton(model, ActorAnimations.Graph);
        // The two hands are not a mirrored pair: the left slot gets the PoleRest bone, the right
        // one the hand bone itself.
        model.Add(new ActorNodeBinding { actorNodeConfig = { leftHand = skeleton[Bone.PoleRest], rightHand = skeleton[Bone.HandR] } });
        return new ModelPackDataAsset
        {
            Name = nameof(Wardrobe),
            m_PackInfoText = Resources.Require<TextAsset>(nameof(Wardrobe)),
            m_BaseModel = model.Add(new CharacterBuilderBaseModelTemplateAssembler
            {
                m_RootBone = skeleton[Bone.Root],
                m_BindingScale = new Vec3(VendorScale),
            }),
            m_AllParts = [.. s_Parts.Select(part => Part(part.Key, part.Value, skeleton))],
            m_MaterialReferences = [.. s_Trims.Select(trim => new Material(Figure.Material) { Name = trim.Name, Color = trim.Color })],
        };
    }

    static CharacterBuilderPartData Part(string id, Action<Figure> piece, Skeleton skeleton)
    {
        // Each part gets a fresh Figure, so the geometry of one piece can't run into the next.
        var figure = new Figure(detail: 1);
        piece(figure);
        var part = SceneObject.Template(id);
        skeleton.Skin(part, figure, Figure.Material, Figure.Material);
        // The face is the one part with blink and smile shapes to drive. The mapping ties each
        // action to a shape by its name as text, so the names must agree with the shapes that the
        // face's figure makes.
        if (id == Skeleton.FaceNode)
        {
            part.Add(new CharacterBuilderBlendWeightControl
            {
                m_BlendWeightMapping =
                    [new(BlendWeightAction.Blink, $"{Figure.BlinkShape}"), new(BlendWeightAction.Smile, $"{Figure.SmileShape}")],
            });
        }

        return part.Add<CharacterBuilderPartData>();
    }
}
