/*
 * Replaces the model under the model node, from a compact code or from a builder session.
 * BeforeApply first moves the equipment out to the node's parent, the avatar instance then builds
 * the model, and AfterApply sets up the animator on the new root and binds the equipment again.
 */
using Avatar;

namespace Actor;

/// <summary>An actor whose model the character builder makes.</summary>
public class ActorAvatar : ActorBase
{
    internal AnimatorGraph? m_ModelAnimatorAsset;

    readonly AvatarInstance m_AvatarInstance = new();

    public void SetAvatarCode(string compactConfig)
    {
        BeforeApply();
        if (m_AvatarInstance.SetupCharacterAvatar(GetModelNode(), compactConfig))
        {
            AfterApply();
        }
    }

    public void SetAvatarModelFromBuilder(CharacterBuilder.Session? cbses, bool commit)
    {
        Helper.EXPECT(m_ModelAnimatorAsset != null, "Actor must have m_ModelAnimatorAsset assigned", this, false);
        // A null session is passed on as null, with no animator to set up afterwards.
        if (cbses == null)
        {
            m_AvatarInstance.SetAvatarModel(GetModelNode(), null, false);
            return;
        }

        BeforeApply();
        m_AvatarInstance.SetAvatarModel(GetModelNode(), cbses, commit);
        AfterApply();
    }

    // What the hands hold would be destroyed with the old model.
    void BeforeApply()
    {
        foreach (var equipment in m_EquipmentObjects)
        {
            equipment.Transform.SetParent(GetModelNode().Parent, true);
        }
    }

    void AfterApply()
    {
        // Must follow the build, since avatarRoot belongs to the model just made.
        SetupAnimator(m_AvatarInstance.avatarRoot, m_ModelAnimatorAsset);
        foreach (var equipment in m_EquipmentObjects)
        {
            equipment.BindUnderTransform(Transform);
        }
    }
}
