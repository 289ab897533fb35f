/*
 * Builds small scenes, draws them off screen and reads the result back. The constructor sets a
 * screen of 320 by 240 and a camera ten units in front of the origin, with sky and horizon white,
 * so that an empty spot reads as white. Cube adds unit models under one root, and AssertShows
 * takes a fresh picture and checks the pixel at a world point. Other tests compare whole pictures,
 * or read the draw counts that DrawFrame leaves in Graphics. The quality level is shared state
 * that outlives a test, so Dispose sets it back to 0.
 */
using System.Runtime.InteropServices;
using Pellimor.Content;
using Pellimor.Desktop;

namespace Pellimor.Tests;

/// <summary>Draws small scenes with the real renderer and looks at single pixels.</summary>
public sealed class RendererTests : EngineTest
{
    static readonly Material s_Unlit = new(Shader.Unlit);

    readonly OffscreenRenderer m_Renderer = new();
    readonly SceneObject m_Root = new("Root");
    readonly Camera m_Camera;

    public RendererTests()
    {
        Platform.ScreenSize = new Resolution(320, 240);
        m_Camera = m_Root.Child("Camera", new Vec3(0, 0, -10)).Add(new Camera { SkyColor = Rgba.White, HorizonColor = Rgba.White });
    }

    public override void Dispose()
    {
        Graphics.QualityLevel = 0;
        m_Renderer.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void ModelsFollowChangesOfPlaceMaterialAndActiveness(int quality, bool isStatic)
    {
        Graphics.QualityLevel = quality;
        var cube = Cube(new Vec3(2, 1, 0), Rgba.White);
        var other = Cube(new Vec3(2, -1.5f, 0), Rgba.Blue);
        cube.IsStatic = other.IsStatic = isStatic;
        // The cube's vertices are white, so its material's colour shows unmixed. The other cube
        // began with the same shared material and must stay blue, so a change through Material may
        // touch this cube alone.
        cube.Material!.Color = Rgba.Red;
        AssertShows(Rgba.Red, new Vec3(2, 1, 0));
        AssertShows(Rgba.Blue, new Vec3(2, -1.5f, 0));

        // Both cubes have been drawn by now, so a renderer that kept using what it knew from an
        // earlier frame would fail from here on, above all for static models.
        cube.Material.Color = Rgba.Green;
        AssertShows(Rgba.Green, new Vec3(2, 1, 0));
        cube.Transform.Position = new Vec3(0.5f, 1, 0);
        AssertShows(Rgba.Green, new Vec3(0.5f, 1, 0));
        // A model that only casts shadows vanishes from the picture, and the white sky shows in
        // its place.
        cube.Shadows = ShadowMode.ShadowsOnly;
        AssertShows(Rgba.White, new Vec3(0.5f, 1, 0));
        other.SceneObject.SetActive(false);
        AssertShows(Rgba.White, new Vec3(2, -1.5f, 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AHighlightGoesRoundTheInkLineAndLeavesNoTrace(int quality)
    {
        Graphics.QualityLevel = quality;
        m_Root.Add(new SunLight());
        var material = Cube(Vec3.Zero, Rgba.Red).Material!;
        material.InkWidth = 0.5f;
        material.SetColor(ShaderProperty.InkColor, Rgba.Blue);
        material.SetColor(ShaderProperty.OutlineColor, Rgba.Green);
        // The cube's side is at x = 0.5. The rim point lies 0.13 beyond it, within the ink line,
        // and the halo point 0.6 beyond it, where only the highlight reaches.
        var (rim, halo) = (new Vec3(0.63f, 0, 0), new Vec3(1.1f, 0, 0));

        material.SetFloat(ShaderProperty.OutlineWidth, 0.6f);
        AssertShows(Rgba.Green, halo);
        AssertShows(Rgba.Blue, rim);
        AssertShows(Rgba.Red, Vec3.Zero);
        // Width zero must remove the highlight wholly: the halo point turns white again while the
        // ink line stays.
        material.SetFloat(ShaderProperty.OutlineWidth, 0);
        AssertShows(Rgba.White, halo);
        AssertShows(Rgba.Blue, rim);
    }

    [Fact]
    public void AHiddenModelShowsAsASilhouetteOrWhenItsWallDissolves()
    {
        // The camera looks from z = -10 towards the origin, so the wall at z = -3 covers the red
        // cube.
        var wall = Cube(new Vec3(0, 0, -3), Rgba.Blue);
        wall.IsStatic = true;
        var hidden = Cube(Vec3.Zero, Rgba.Red).Material!;
        // The colour alone changes nothing, as the next check shows; the silhouette appears only
        // once the depth test is set as well.
        hidden.SetColor(ShaderProperty.BehindWallColor, Rgba.Green);
        AssertShows(Rgba.Blue, Vec3.Zero);

        hidden.SetInt(ShaderProperty.BehindWallZTest, ShaderProperty.ShowBehindWalls);
        AssertShows(Rgba.Green, Vec3.Zero);

        // The block dissolves the wall without a change to its material. The cube must then show
        // red and not green, because the silhouette is only for what is still hidden.
        var block = new PropertyBlock();
        block.SetFloat(ShaderProperty.Dissolve, 1);
        wall.SetPropertyBlock(block);
        AssertShows(Rgba.Red, Vec3.Zero);
    }

    [Fact]
    public void ASkinFollowsReplacedBonesAndBlendShapes()
    {
        var bone = m_Root.Child("Bone", new Vec3(1, 0, 0)).Transform;
        var m = new MeshBuilder();
        // The box is built round the bone's own place, so it goes wherever the bone that drives it
        // stands.
        m.Box(new Vec3(1, 0, 0), Vec3.One, Rgba.Red);
        m.Morph("Rise", 0, position => position + new Vec3(0, 2, 0));
        var skin = m_Root.Add(new SkinnedRenderer { Mesh = m.BuildSkinned("Skin", m_Root.Transform, [bone]), SharedMaterial = s_Unlit });
        skin.Bones = [bone];
        AssertShows(Rgba.Red, new Vec3(1, 0, 0));

        // The new bone carries the box from x = 1 to x = -2. Weight 50 of 100 applies half of the
        // morph's rise of 2, so the box is centred on y = 1 and spans 0.5 to 1.5, which leaves y =
        // 0 white.
        skin.Bones = [m_Root.Child("Other", new Vec3(-2, 0, 0)).Transform];
        skin.SetBlendShapeWeight(0, 50);
        AssertShows(Rgba.Red, new Vec3(-2, 1, 0));
        AssertShows(Rgba.White, new Vec3(-2, 0, 0));
    }

    [Fact]
    public void OnlyTheFancyLevelCastsSunShadows()
    {
        var sun = m_Root.Add(new SunLight { ShadeColor = Rgba.Black });
        var wall = Cube(new Vec3(0, 0, 5), Rgba.Red);
        wall.Transform.LocalScale = new Vec3(8, 8, 1);
        // The wall needs a material that takes light, since an unlit one would show no shadow.
        wall.SharedMaterial = ModelMaterials.Plain;
        // The caster itself is not drawn, so the centre shows the wall behind it, in shade or not.
        Cube(Vec3.Zero, Rgba.Blue).Shadows = ShadowMode.ShadowsOnly;
        AssertShows(Rgba.Red, Vec3.Zero);

        Graphics.QualityLevel = 1;
        AssertShows(sun.ShadeColor, Vec3.Zero);
        // Seen through x = 1.5 at the origin's depth, the wall is hit at about x = 2.2, on the
        // wall but clear of the unit cube's shadow.
        AssertShows(Rgba.Red, new Vec3(1.5f, 0, 0));
    }

    [Fact]
    public void AnOpaquePictureOfTheFancyLevelIsResolvedOnTheScreenAsTheDriverWouldResolveIt()
    {
        // The wall fills the view, so that the picture is opaque with the sky or without it; the tilted cube gives it edges.
        Graphics.QualityLevel = 1;
        Cube(new Vec3(0, 0, 5), Rgba.Blue).Transform.LocalScale = new Vec3(40, 40, 1);
        var cube = Cube(Vec3.Zero, Rgba.Red);
        cube.Transform.LocalRotation = Quat.CreateFromYawPitchRoll(0.5f, 0.3f, 0.2f);
        cube.Material!.InkWidth = 0.1f;
        var resolvedOnScreen = Texture.Decode(Graphics.Capture!.CaptureScreen())!.Pixels.ToArray();

        // No sky is visible past the wall, so leaving it out may not change a single byte of the
        // picture.
        m_Camera.DrawsSky = false;
        Assert.Equal(resolvedOnScreen, Texture.Decode(Graphics.Capture.CaptureScreen())!.Pixels.ToArray());
        // Reads four bytes as one pixel and counts the different colours. Blended edges add shades
        // to the few flat ones, which proves that the equal pictures had something to resolve.
        int shades = MemoryMarshal.Cast<byte, uint>(resolvedOnScreen).ToArray().Distinct().Count();
        Assert.True(shades > 4, $"The picture shows no edge: {shades} shades.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFastLevelSmoothsThePictureOnlyWhereItSteps(bool drawsSky)
    {
        // A wall that fills the view, so that the picture laid over the window is the camera's own whether it is blended or not.
        Cube(new Vec3(0, 0, 5), Rgba.Blue).Transform.LocalScale = new Vec3(40, 40, 1);
        Cube(Vec3.Zero, Rgba.Red).Transform.LocalRotation = Quat.CreateFromYawPitchRoll(0.5f, 0.3f, 0.2f);
        m_Camera.DrawsSky = drawsSky;
        // The camera's own picture is the unsmoothed reference; the screen capture shows it after
        // it was laid over the window.
        var plain = Texture.Decode(Graphics.Capture!.CaptureCamera(m_Camera))!;
        var smoothed = Texture.Decode(Graphics.Capture.CaptureScreen())!;

        // The blur reaches four pixels along an edge, and mixes only what it finds there.
        const int reach = 4;
        int width = plain.Width, changed = 0;
        var before = MemoryMarshal.Cast<byte, uint>(plain.Pixels);
        var after = MemoryMarshal.Cast<byte, uint>(smoothed.Pixels);
        // A margin of four pixels is left out, so that the neighbourhood read below stays inside
        // the picture.
        for (int y = reach; y < plain.Height - reach; y++)
        {
            for (int x = reach; x < width - reach; x++)
            {
                int at = y * width + x;
                if (before[at] == after[at])
                {
                    continue;
                }

                changed++;
                // The four diagonal neighbours are enough to find a step, since a straight edge
                // beside the pixel always has one of them on its far side.
                bool steps = before[at - width - 1] != before[at] || before[at - width + 1] != before[at]
                    || before[at + width - 1] != before[at] || before[at + width + 1] != before[at];
                Assert.True(steps, $"The pixel at {x}, {y} was smoothed, though nothing steps round it.");
                for (int channel = 0; channel < 4; channel++)
                {
                    // Gathers one channel of the 9 by 9 pixels around. A mix of those cannot leave
                    // their range, so a value outside it would be a colour that came from
                    // elsewhere.
                    var around = Enumerable.Range(-reach, 2 * reach + 1)
                        .SelectMany(dy => Enumerable.Range(-reach, 2 * reach + 1).Select(dx => plain.Pixels[4 * (at + dy * width + dx) + channel]))
                        .ToList();
                    byte shown = smoothed.Pixels[4 * at + channel];
                    Assert.InRange(shown, around.Min(), around.Max());
                }
            }
        }

        // Without this the test would pass when no pixel had changed at all.
        Assert.True(changed > 0, "No edge was smoothed.");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AViewBelowTheHorizonShowsTheHazeAloneAndOneAcrossItTheSkyAboveIt(int quality)
    {
        Graphics.QualityLevel = quality;
        m_Camera.SkyColor = Rgba.Blue;
        m_Camera.HorizonColor = new Rgba(0.93f, 0.92f, 0.86f, 1);
        // The colour as the picture stores it, one rounded byte a channel: 237, 235, 219 and 255.
        // Packed into a uint, it compares with a whole pixel at once.
        uint haze = BitConverter.ToUInt32([.. new[] { 0.93f, 0.92f, 0.86f, 1f }.Select(channel => (byte)MathF.Round(channel * 255))]);

        // A pitch of 1.2 radians, about 69 degrees, turns the whole view below the horizon.
        m_Camera.Transform.LocalRotation = Quat.CreateFromYawPitchRoll(0, 1.2f, 0);
        Assert.All(ScreenPixels(), pixel => Assert.Equal(haze, pixel));

        m_Camera.Transform.LocalRotation = Quat.Identity;
        var pixels = ScreenPixels();
        // The last pixel is the bottom right one, below the horizon, and the first is the top left
        // one, above it.
        Assert.Equal(haze, pixels[^1]);
        Assert.NotEqual(haze, pixels[0]);
    }

    [Fact]
    public void ModelsOfEveryColourShareOneDrawCallAndThoseOutOfViewAreLeftOut()
    {
        m_Camera.DrawsSky = false;
        // Ten cubes stand in view, one behind another, and ten at x = 100 far outside it; each has
        // its own colour.
        for (int i = 0; i < 20; i++)
        {
            Cube(new Vec3(i < 10 ? 0 : 100, 0, i), Rgba.White).Material!.Color = new Rgba(i / 20f, 0, 0);
        }

        // One call for the models, and two that lay the camera's picture over the window and smooth its edges.
        m_Renderer.DrawFrame();
        // Ten cubes of 12 triangles and one triangle for each of the two window passes make 122.
        // The cubes at x = 100 add nothing.
        Assert.Equal((1 + 2, 10 * 12 + 2), (Graphics.DrawCalls, Graphics.Triangles));
    }

    [Fact]
    public void SceneryOutOfViewIsLeftOutOfItsSquareUnlessItsHighlightReachesIn()
    {
        // The view's right edge at x = 5, and everything in the square from 0 to 10.
        m_Camera.DrawsSky = false;
        // Puts the camera half a view's width to the left of x = 5, measured at the cubes'
        // distance of 10.
        m_Camera.Transform.Position = new Vec3(5 - m_Camera.HalfSizeAt(10).X, 0, -10);
        Cube(new Vec3(3.5f, 0, 0), Rgba.Red).IsStatic = true;
        // Spans x = 5.3 to 6.3, so the cube itself is out of view, but its highlight of 0.6
        // reaches in as far as 4.7. The check at 4.85 lies in that strip.
        var outlined = Cube(new Vec3(5.8f, 0, 0), Rgba.Red);
        outlined.IsStatic = true;
        outlined.Material!.SetColor(ShaderProperty.OutlineColor, Rgba.Green);
        outlined.Material.SetFloat(ShaderProperty.OutlineWidth, 0.6f);
        var unseen = Enumerable.Range(0, 12).Select(i => Cube(new Vec3(9f, i * 0.7f - 4f, 0), Rgba.Blue)).ToList();
        unseen.ForEach(cube => cube.IsStatic = true);

        AssertShows(Rgba.Green, new Vec3(4.85f, 0, 0));
        m_Renderer.DrawFrame();
        int triangles = Graphics.Triangles;
        // If the unseen cubes had been drawn, switching them off would lower the count; an equal
        // count shows that they were left out.
        unseen.ForEach(cube => cube.SceneObject.SetActive(false));
        m_Renderer.DrawFrame();
        Assert.Equal(Graphics.Triangles, triangles);
    }

    [Fact]
    public void AMovingModelBakedForItsShadowIsLeftOutOfTheViewUnlessItsHighlightReachesIn()
    {
        // At the fancy level models a little outside the view are baked, for the shadows that they may throw into it.
        Graphics.QualityLevel = 1;
        m_Root.Add(new SunLight());
        m_Camera.DrawsSky = false;
        m_Camera.Transform.Position = new Vec3(5 - m_Camera.HalfSizeAt(10).X, 0, -10);
        var outlined = Cube(new Vec3(5.8f, 0, 0), Rgba.Red);
        outlined.Material!.SetColor(ShaderProperty.OutlineColor, Rgba.Green);
        outlined.Material.SetFloat(ShaderProperty.OutlineWidth, 0.6f);
        // These span x = 6 to 7, close to the view's edge but without a highlight that could reach
        // into it.
        var unseen = Enumerable.Range(0, 12).Select(i => Cube(new Vec3(6.5f, i * 0.7f - 4f, 0), Rgba.Blue)).ToList();
        // With shadows off they cannot add triangles to a shadow pass either, so the count must
        // stay the same when they go.
        unseen.ForEach(cube => cube.Shadows = ShadowMode.Off);

        AssertShows(Rgba.Green, new Vec3(4.85f, 0, 0));
        m_Renderer.DrawFrame();
        int triangles = Graphics.Triangles;
        unseen.ForEach(cube => cube.SceneObject.SetActive(false));
        m_Renderer.DrawFrame();
        Assert.Equal(Graphics.Triangles, triangles);
    }

    /// <summary>
    /// The colour goes into the vertices and the material starts as the shared one, so tests that
    /// set Material.Color begin with a white cube.
    /// </summary>
    MeshRenderer Cube(Vec3 at, Rgba color)
    {
        var m = new MeshBuilder();
        m.Box(Vec3.Zero, Vec3.One, color);
        return m_Root.Model("Cube", m.Build("Cube"), at, s_Unlit);
    }

    /// <summary>The screen's pixels, from the top row down.</summary>
    static uint[] ScreenPixels() => MemoryMarshal.Cast<byte, uint>(Texture.Decode(Graphics.Capture!.CaptureScreen())!.Pixels).ToArray();

    /// <summary>
    /// Captures a new picture on every call, so it sees changes made just before. Screen points
    /// count up from the bottom and picture rows down from the top, hence the flip: on the 320 by
    /// 240 screen a point at (160, 120) is in row 119, at byte 4 * (119 * 320 + 160) = 152960. The
    /// point must be inside the view. The tolerance spans all four channels together.
    /// </summary>
    void AssertShows(Rgba expected, Vec3 world)
    {
        var picture = Texture.Decode(Graphics.Capture!.CaptureScreen())!;
        var point = m_Camera.WorldToScreen(world);
        var pixel = picture.Pixels[(4 * ((picture.Height - 1 - (int)point.Y) * picture.Width + (int)point.X))..];
        var shown = new Vec4(pixel[0], pixel[1], pixel[2], pixel[3]) / 255;
        Assert.True(
            Vec4.Distance(shown, expected.ToVec4()) < 0.1f, $"Expected {expected.ToHex()} at {world}, saw {Rgba.From(shown).ToHex()}");
    }
}
