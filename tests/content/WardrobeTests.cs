/*
 * Dresses the vendor through the game's own avatar code and checks the pack's data, the skinned
 * parts that come out, and the animations that play on them. The constructor loads a scene with
 * its services for each test, and Dress builds a new model under its own host, so tests share the
 * static pack but no vendor. The animation tests advance time with Step or StepSeconds, then read
 * weights, events or state times.
 */
using Actor;
using Avatar;
using Pellimor.Content;
using Tobrel;

namespace Pellimor.Tests;

/// <summary>The shipped pack, and the clips on the vendor that it builds.</summary>
public sealed class WardrobeTests : EngineTest
{
    const int FirstWeek = 3;
    const int LastWeek = 14;

    public WardrobeTests() => Scenes.LoadNow("Wardrobe", () => SceneServices.Build());

    static ModelPackData Pack => Wardrobe.Pack.db;

    static IEnumerable<(string Slot, TemplateCommand Choice)> Choices =>
        Pack.slots!.SelectMany(slot => slot.AllChoices.Select(choice => (slot.id, choice)));

    [Fact]
    public void ThePackPassesItsOwnChecksAndHasSomethingNewEveryWeek()
    {
        Wardrobe.Pack.Setup(force: true);

        Assert.Empty(TakeProblems());
        var weeks = Choices.Select(each => each.Choice.UnlockWeek).Where(week => week > 0).Distinct().Order();
        // Range takes a count, so this is 12 weeks, 3 to 14. Several choices may share a week, but
        // no week may be without one.
        Assert.Equal(Enumerable.Range(FirstWeek, LastWeek - FirstWeek + 1), weeks);
        Assert.All(Pack.slots!, slot => Assert.Equal(0, slot.GetItem(slot.DefaultValue)?.UnlockWeek ?? 0));
        Assert.All(
            Pack.AllVars.Where(variable => variable.type == Variable.Type.Color),
            variable => Assert.InRange(ColorHSL.FromRGB(variable.defaultValue.c).lightness, OutfitRoom.MinLightness, 1));

        // A choice can name two parts, its own and a variant for under a hat. The sorted lists
        // must match name for name, so a part that no choice names fails as well as a name without
        // a part.
        var named = Choices.SelectMany(each => new[] { each.Choice.id, each.Choice.WithHatVariant }).Where(id => !string.IsNullOrEmpty(id));
        Assert.Equal(Wardrobe.Pack.AllParts.Select(part => part.Name).Order(), named.Order()!);
    }

    [Fact]
    public void EveryChoiceIsWornOnTheVendorsOwnBonesWithItsColourAndTrim()
    {
        foreach (var (slot, choice) in Choices)
        {
            // The colour goes to the first variable that the choice refers to, and is then
            // expected on material 0, so the order of a choice's variables matters.
            var vendor = Dress($"pack=pellimor,{slot}={choice.id},var.{choice.AllVarReference[0]}=#336699,var.trim=trimPlum");
            var part = vendor.GetAllInChildren<SkinnedRenderer>().Single(skin => skin.Mesh!.Name == choice.id);

            Assert.All(part.Bones, bone => Assert.True(bone!.IsChildNodeOf(vendor.Transform)));
            Assert.Equal(Helper.PrintColor(Rgba.Hex(0x336699)), Helper.PrintColor(part.SharedMaterials[0]!.Color));
            bool hasTrim = part.Mesh!.Vertices.Any(vertex => vertex.Slot == Figure.TrimSlot);
            // The id stands on both sides only to name the choice when the test fails. The plum
            // trim must be in the trim slot exactly when some vertex uses that slot.
            Assert.Equal((choice.id, hasTrim), (choice.id, part.SharedMaterials[Figure.TrimSlot]!.Name == "trimPlum"));
        }
    }

    [Fact]
    public void ACodeOfUnknownThingsGivesTheVendorHisEverydayClothes()
    {
        var vendor = Dress("pack=gone,hair=gone,top=,hat=gone,var.trim=gone,var.gone=#123456");

        AssertProblem("Model pack gone was invalid");
        Assert.Equal(5, vendor.GetAllInChildren<SkinnedRenderer>().Count);
        // Part names are compared with those of a code that names the pack and nothing else, which
        // stands for the everyday clothes.
        Assert.Equal(Parts(Dress("pack=pellimor")), Parts(vendor));

        static string[] Parts(Component model) => [.. model.GetAllInChildren<SkinnedRenderer>().Select(skin => skin.Name).Order()];
    }

    [Fact]
    public void HeBlinksWhileHeWaitsAndStepsOnlyWhenHeMoves()
    {
        var vendor = Dress("pack=pellimor");
        var face = vendor.GetAllInChildren<SkinnedRenderer>().Single(skin => skin.Mesh!.BlendShapes.Length > 0);
        Assert.Equal(("Blink", "Smile"), (face.Mesh!.BlendShapes[Figure.BlinkShape].Name, face.Mesh.BlendShapes[Figure.SmileShape].Name));
        int steps = 0;
        vendor.Get<ActorAnimationEvent>()!.onAnimationEvent += _ => steps++;

        int framesShut = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            Step();
            framesShut += face.GetBlendShapeWeight(Figure.BlinkShape) > 90 ? 1 : 0;
        }

        // The lower bound demands a blink within the 180 frames, the upper one that the eyes do
        // not stay shut.
        Assert.InRange(framesShut, 1, 15);
        Assert.Equal(0, steps);
        vendor.SetFloat("RunBlend", 4);
        StepSeconds(2);
        Assert.InRange(steps, 6, 9);
    }

    [Fact]
    public void EverySalePlaysTheHandingOverFromItsBeginning()
    {
        var vendor = Dress("pack=pellimor");
        var state = new ActorStateController(SceneObject.Template("Actor").Add<ActorBase>());
        state.SetupAnimator(vendor);
        // The second round is the one that matters: half of the clip has played by 2.5 s, so a
        // state that carried on from the first sale would be well past 0.55.
        for (int sale = 0; sale < 2; sale++)
        {
            state.SetArmState(ActorStateController.ArmState.Trading);
            StepSeconds(2.5f);
            Assert.InRange(vendor.GetState(2).NormalizedTime, 0.45f, 0.55f);
            state.SetArmState(ActorStateController.ArmState.Idle);
            StepSeconds(0.5f);
        }

        // Half a second after the last sale the left hand must be back near the pole.
        Assert.InRange(Vec3.Distance(At(Bone.HandL), At(Bone.PoleRest)), 0.2f, 0.35f);

        Vec3 At(Bone bone) => vendor.Transform.FindTransformRecursive(bone.ToString())!.Position;
    }

    static Animator Dress(string code)
    {
        var host = new SceneObject("Host");
        new AvatarInstance().SetupCharacterAvatar(host.Transform, code);
        return host.GetInChildren<Animator>()!;
    }
}
