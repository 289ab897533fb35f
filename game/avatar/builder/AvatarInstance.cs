/*
 * Connects a builder session to the host node that shows its model. SetupCharacterAvatar turns a
 * code into a descriptor, has the session build it and passes the result to SetAvatarModel, which
 * can also be called directly with a session. The session is kept and reused for the next code,
 * and the public model, root and pack are copies of what it last delivered.
 */
namespace Avatar;

/// <summary>The avatar that an actor or a scene wears, kept under a host node.</summary>
public sealed class AvatarInstance
{
    ModelPackDataAsset? m_RegisteredResource;
    CharacterBuilder.Session? m_CbSession;

    public CharacterBuilderBaseModel? baseModel { get; private set; }

    public ModelPackDataAsset? avatarPack { get; private set; }

    public Transform? avatarRoot { get; private set; }

    /// <summary>The last avatar code that it was set up from.</summary>
    public string? setupFromString { get; private set; }

    /// <summary>Builds and wears the avatar of a code.</summary>
    public bool SetupCharacterAvatar(Transform? modelHostNode, string? compactConfig)
    {
        // The checks come before any change, so a failed call leaves the present avatar as it was.
        if (Game.characterBuilder.IfAlive() is not { } builder)
            return _Fail("cannot find Game.characterBuilder.");
        if (!modelHostNode.IsAlive())
            return _Fail("called with missing modelHostNode.");
        if (string.IsNullOrEmpty(compactConfig))
            return _Fail("called with missing compactConfig.");

        var session = m_CbSession ?? builder.CreateSession();
        session.SetDescriptor(CharacterBuilder.Descriptor.FromCompactString(compactConfig));
        // If the session's model was committed by an earlier setup, this destroys it and builds a
        // new one, which is why ModelNode differs from avatarRoot afterwards.
        session.UpdatePreview();
        SetAvatarModel(modelHostNode, session, true);
        setupFromString = compactConfig;
        return true;
    }

    /// <summary>Wears a session's model; no session takes the avatar off. A change of session empties the host node.</summary>
    public void SetAvatarModel(Transform modelHostNode, CharacterBuilder.Session? cbses, bool commit)
    {
        // The host is emptied before the new model is moved in below; the other way round, the new
        // model would be destroyed with the old children.
        if (cbses != m_CbSession)
        {
            m_CbSession?.ResetModel();
            Helper.DestroyAllChildrenUnder(modelHostNode, false);
            m_CbSession = cbses;
        }

        if (commit)
            cbses?.CommitModel();
        if (cbses == null)
        {
            avatarPack = null;
        }
        else if (cbses.ModelNode != avatarRoot)
        {
            (avatarRoot, baseModel, avatarPack) = (cbses.ModelNode, cbses.BaseModel, cbses.BaseModel?.parentPack);
            // Takes the model from the builder's node, where the session left it, to the host.
            avatarRoot?.SetParent(modelHostNode);
        }

        if (avatarPack != m_RegisteredResource)
            _OnAvatarPackChanged();
    }

    /// <summary>
    /// Goes from key to clip name through the override list of the worn sub model, then from name
    /// to clip in the pack. Without a pack the result is null.
    /// </summary>
    public AnimationClipMappingEntry? FindOverrideAnimation(string key) =>
        avatarPack?.FindAnimation(avatarPack.db.GetAnimationOverrideList(m_CbSession?.Descriptor?.subModel)?.GetString(key));

    public void HLBW_SetAutoBlink(bool on) => baseModel.IfAlive()?.HLBW_SetAutoBlink(on);

    public void HLBW_Smile() => baseModel.IfAlive()?.HLBW_Smile();

    static bool _Fail(string reason)
    {
        Log.Error("SetupCharacterAvatar " + reason);
        return false;
    }

    void _OnAvatarPackChanged() => m_RegisteredResource = avatarPack;
}
