/*
 * Builds a small model pack in memory for the avatar tests: a text of slots, variables and
 * materials, and the objects it refers to by name. Build makes new parts and materials on each
 * call, and takes another text when a test needs a faulty pack.
 */
using Avatar;

namespace Pellimor.Tests;

/// <summary>A model pack with two bones and a handful of empty parts.</summary>
static class TinyPack
{
    /// <summary>
    /// The names here must match the parts and materials made in Build. Hair names no default, so
    /// its first part, bob, serves as one.
    /// </summary>
    public const string Text = """
        id: tiny
        slots:
        - id: hair
          flags: ["required, 1"]
          prefabs: ["bob,hairColor,withHat=bobFlat", "bald"]
        - id: hat
          prefabs: ["cap,useHat=yes"]
        - id: top
          default: tee
          prefabs: ["tee,cloth"]
        vars:
        - hairColor,type=Color,binding=_Color,default=#000000
        - cloth,type=Material
        materialConfigs:
        - id: cloth
          materials: [plain, striped]
        """;

    public static ModelPackDataAsset Build(string text = Text)
    {
        var model = SceneObject.Template("model");
        var root = model.Child("Root");
        var head = root.Child("Head").Transform;
        Material[] materials = [new(Shader.Toon, "plain"), new(Shader.Toon, "striped")];
        // The parts need no geometry, but the order of the shapes matters: Smile is index 1, which
        // the weight mapping below refers to.
        var mesh = new Mesh("empty", [], []) { BlendShapes = [new("Blink", []), new("Smile", [])] };

        CharacterBuilderPartData Part(string name)
        {
            var part = SceneObject.Template(name);
            part.Add(new SkinnedRenderer { Mesh = mesh, Bones = [head], SharedMaterial = materials[0] });
            part.Add(new CharacterBuilderBlendWeightControl { m_BlendWeightMapping = [new(BlendWeightAction.Smile, "1")] });
            return part.Add<CharacterBuilderPartData>();
        }

        return new ModelPackDataAsset
        {
            m_PackInfoText = new TextAsset(text),
            m_BaseModel = model.Add(new CharacterBuilderBaseModelTemplateAssembler { m_RootBone = root.Transform }),
            m_AllParts = [.. "bob bobFlat bald cap tee".Split(' ').Select(Part)],
            m_MaterialReferences = [.. materials],
        };
    }
}
