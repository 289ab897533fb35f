using System.Numerics;

namespace Tobrel.Engine;

// Tracks for things on a canvas, and for skinned meshes.
public sealed partial class Clip
{
    static readonly AnimatedProperty s_AnchoredPosition = AnimatedProperty.Of<UiTransform>(
        "position", rect => new Vector4(rect.AnchoredPosition, 0, 0), (rect, v) => rect.AnchoredPosition = v.AsVector2());

    static readonly AnimatedProperty s_SizeDelta = AnimatedProperty.Of<UiTransform>(
        "size", rect => new Vector4(rect.SizeDelta, 0, 0), (rect, v) => rect.SizeDelta = v.AsVector2());

    static readonly AnimatedProperty s_Color = AnimatedProperty.Of<Graphic>(
        "color", graphic => AnimationKey.Pack(graphic.Color), (graphic, v) => graphic.Color = AnimationKey.Unpack(v));

    static readonly AnimatedProperty s_Alpha = new(
        node => node.Get<CanvasGroup>() ?? node.SceneObject.Add<CanvasGroup>(),
        group => new Vector4(((CanvasGroup)group).Alpha),
        (group, v) => ((CanvasGroup)group).Alpha = v.X);

    /// <summary>Moves a rectangle by x and y from where it rests, whatever its anchors.</summary>
    public Clip Slide(string path, params AnimationKey[] keys) => Add(path, s_AnchoredPosition, keys, relative: true);

    /// <summary>A rectangle's size delta.</summary>
    public Clip Size(string path, params AnimationKey[] keys) => Add(path, s_SizeDelta, keys);

    /// <summary>The colour of an image or a label.</summary>
    public Clip Color(string path, params AnimationKey[] keys) => Add(path, s_Color, keys);

    /// <summary>Fades a rectangle with everything in it, through a canvas group that is added if there is none.</summary>
    public Clip Alpha(string path, params AnimationKey[] keys) => Add(path, s_Alpha, keys);

    /// <summary>The weight, 0 to 100, of one of a skinned mesh's blend shapes.</summary>
    public Clip BlendShape(string path, int index, params AnimationKey[] keys) => Add(
        path,
        AnimatedProperty.Of<SkinnedRenderer>(
            index, skin => new Vector4(skin.GetBlendShapeWeight(index)), (skin, v) => skin.SetBlendShapeWeight(index, v.X)),
        keys);
}
