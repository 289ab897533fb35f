/*
 * Builds the vendor's scene object, and lends the walkers its body and shadow so that people on
 * the street are made alike. Build creates the object at its start place, adds the PlayerActor
 * with the parts it refers to, then the input, and last the pole with its goods. AddBody and
 * ShadowTemplate do not depend on Build and may be used before it.
 */
using Actor;
using Input;
using UI;

namespace Pellimor.Content;

/// <summary>The vendor as a scene object: his body, his controls and his pole.</summary>
static class Vendor
{
    public const float Height = 1.6f;
    /// <summary>
    /// Serves both the capsules from AddBody and the shadow's standard radius, so the two change
    /// together.
    /// </summary>
    public const float Radius = 0.32f;

    /// <summary>The round shadow of anyone who walks.</summary>
    public static RoundShadow ShadowTemplate => field ??= MakeShadow();

    /// <summary>
    /// The collider, model node, dust and key widget are made inside the initializer, so they exist
    /// before the actor is added to the object.
    /// </summary>
    public static PlayerActor Build()
    {
        var vendor = new SceneObject("Player") { Layer = Game.Layer.Player.index };
        vendor.Transform.Position = StreetPlan.VendorStart;
        vendor.Transform.LocalEuler = new Vec3(0f, 180f, 0f);
        var actor = vendor.Add(new PlayerActor
        {
            m_ActorCollider = AddBody(vendor, Height),
            m_IgnoreActorToActorColliderSetup = true,
            m_SlipsRoundCorners = true,
            m_ActorModelNode = vendor.Child("Model").Transform,
            m_ModelAnimatorAsset = ActorAnimations.Graph,
            m_RoundShadowTemplate = ShadowTemplate,
            m_RunSmokeNode = StreetEffects.RunDust(vendor),
            m_RunSmokeTiming = Curve.Linear((2f, 0f), (2.01f, 0.2f), (6f, 0.08f)),
            m_InteractKeyShower = vendor.Add(new KeyWidgetData { Enabled = false }),
            m_InteractRange = 1f,
            m_BegRadius = 1.3f,
            m_BehindWallColor = Paint.Plum.WithAlpha(0.85f),
            TurnSpeed = 6f,
        });
        vendor.Add<PlayerInput>();
        vendor.Add<EmptyHandsNote>();

        AddPole(vendor);
        return actor;
    }

    /// <summary>An upright capsule on a dynamic body, with the feet at the object's origin.</summary>
    public static Collider AddBody(SceneObject person, float height)
    {
        person.Add<Body>();
        // The centre lies at half the height: for 1.6 it is at 0.8, and the capsule reaches from 0
        // to 1.6.
        return person.Add(new CapsuleCollider { Center = Vec3.Up * (height / 2f), Height = height, Radius = Radius });
    }

    static void AddPole(SceneObject vendor)
    {
        var pole = vendor.Child("Pole");
        GoodsModels.Pole(pole);
        pole.Add(new EquipmentObject { m_BindingSlot = EquipmentObject.SlotPosition.WeaponLeft });

        var templates = pole.Child("Templates");
        // Switched off as a whole, so that the models kept here for copying do not show on the
        // pole themselves.
        templates.SetActive(false);
        // The item models stand in the order of GoodsModels.ItemIds, so an index into one list
        // fits the other.
        pole.Add(new GarlandPipeModel
        {
            m_HangingItemTemplate = templates.Child("HangingItem").Add(new PipeHangingItemPhysics { lerpSpeed = 60f, swayingPower = -7f }),
            m_ItemModels = [.. GoodsModels.ItemIds.Select(id => GoodsModels.Item(templates, id).Transform)],
            m_AnchorLength = GoodsModels.PoleHalfLength,
            m_AnchorInnerBlankLength = 0.25f,
            m_AnchorOffset = -0.08f,
        });
    }

    /// <summary>
    /// Runs once, at the first read of ShadowTemplate, which keeps the result for the vendor and
    /// the walkers.
    /// </summary>
    static RoundShadow MakeShadow()
    {
        var shadow = SceneObject.Template("Shadow");
        return shadow.Add(new RoundShadow { m_Render = StreetEffects.RoundShadow(shadow, 1.1f), m_StandardActorRadius = Radius });
    }
}
