/*
 * Builds the colour picker that shares the side panel's editor with the hints and the cells.
 * BuildPicker stores the sliders, gradients and buttons it makes in the picker's own fields, while
 * Bar, Segment and Verdict each lay out one kind of part. The hue gradients get both their colours
 * here, the saturation gradient only its grey end and the lightness gradients neither. Both
 * buttons report to the picker's OnButton, told apart by "ok" and "revert".
 */
using Tobrel.UI;
using Tobrel.UI.SV2;
using UI;

namespace Pellimor.Content;

public static partial class OutfitRoom
{
    /// <summary>Any darker, and the ink lines and the eyes would be lost.</summary>
    public const float MinLightness = 0.14f;

    const int HueSegments = 6;

    static ColorPickerWidget BuildPicker(Component editor)
    {
        var picker = editor.Page<ColorPickerWidget>("ColorPickerNS");
        picker.m_MinLightLimit = MinLightness;
        ColumnLayout well = picker.Well(new Edges(18f, 14f), 2f).Stretched();

        picker.m_SliderH = Bar(well, ":$Screen/Outfit.Hue$:Color", 1f / 24f);
        picker.defaultFocusObject = picker.m_SliderH.Get<SelectableExtension>();
        // Neighbouring segments share a colour where they meet: segment 0 runs from hue 0 to 1/6,
        // segment 5 from 5/6 back to 0.
        for (int i = 0; i < HueSegments; i++)
        {
            ColorGradient segment = Segment(picker.m_SliderH, i, HueSegments);
            (segment.First, segment.Second) = (Hue(i), Hue(i + 1));
        }

        picker.m_SliderS = Bar(well, ":$Screen/Outfit.Saturation$:Strength", 0.1f);
        picker.m_SliderGradiantS = Segment(picker.m_SliderS, 0, 1);
        picker.m_SliderGradiantS.First = Rgba.Grey;
        picker.m_SliderL = Bar(well, ":$Screen/Outfit.Lightness$:Lightness", 0.05f);
        picker.m_SliderGradiantL1 = Segment(picker.m_SliderL, 0, 2);
        picker.m_SliderGradiantL2 = Segment(picker.m_SliderL, 1, 2);

        well.Space();
        picker.m_ConfirmButton = Verdict(well, ":$Screen/Outfit.Keep$:Keep", out picker.m_NewColorImage)
            .Named("ok").Calls(picker, static own => own.OnButton("ok"));
        well.Space(8f);
        picker.m_RevertButton = Verdict(well, ":$Screen/Outfit.Revert$:Change back", out picker.m_OldColorImage)
            .Named("revert").Calls(picker, static own => own.OnButton("revert"));
        return picker;

        // The remainder brings step 6 back to hue 0, and the cast keeps the division fractional,
        // so step 1 gives 1/6.
        static Rgba Hue(int step) => new ColorHSL((float)step % HueSegments / HueSegments, 1f, 0.5f).ToRGB();
    }

    static Slider Bar(Component well, string caption, float step)
    {
        well.Text(caption, 20f, Align.Left).OneLine().Tall(34f);
        return well.Slider(step, filled: false);
    }

    /// <summary>One of the equal stretches of a slider's track. They overlap, which hides their rounded ends.</summary>
    static ColorGradient Segment(Slider slider, int index, int count)
    {
        Box box = slider.Transform.Find("Track")!.Box(Palette.White, 11f).Stretched();
        UiTransform rect = box.UiTransform;
        (rect.AnchorMin, rect.AnchorMax) = (new Vec2((float)index / count, 0f), new Vec2((index + 1f) / count, 1f));
        // Only inner edges are pushed out. Of two segments, the first ends 8 past the middle and
        // the second begins 8 before it, yet neither leaves the track.
        rect.SetOffsets(new Vec2(index > 0 ? -8f : 0f, 0f), new Vec2(index < count - 1 ? 8f : 0f, 0f));
        return box.With<ColorGradient>();
    }

    /// <summary>A button that shows the colour it stands for.</summary>
    static SelectableButton Verdict(Component well, string caption, out Image plate)
    {
        SelectableButton button = well.Button(caption);
        // The disc goes into the caption's own parent, so the button must have a caption.
        plate = button.m_TextCaption!.Growing().Transform.Parent!.Disc(Palette.White, 38f, 3f);
        return button;
    }
}
