/*
 * The static calls go to the current manager, which _Spawn uses to copy a template, place it and
 * set it up with a play id; from then on the effect runs itself. Ids are turned into templates by
 * the main bank, which is static and so does not belong to one manager. Spawned effects stay in
 * m_Playing until their OnDestroy calls Forget. Effects started through ManualActivateEffect get a
 * play id too but are not listed, so FindInstance does not find them.
 */
using Tobrel.Effect;

namespace Tobrel;

/// <summary>Spawns visual effects by id and keeps track of them. Its static calls do nothing while a scene has no manager.</summary>
public sealed class EffectManager : Component
{
    /// <summary>What a caller did to an effect.</summary>
    public enum EventType
    {
        Play,
        Stop,
        StopImmediate,
    }

    internal static EffectBankData? s_MainBank;

    static Singleton<EffectManager> s_Instance;

    /// <summary>Lets effects that were placed in the scene start themselves.</summary>
    internal bool m_AllowDirectInstantiate;

    readonly List<EffectObject> m_Playing = [];
    uint m_RunningPlayId;

    /// <summary>Hears of effects played and stopped, but not of those that end by themselves.</summary>
    public delegate void OnPlayEffectCallback(EventType ev, EffectObject eff);

    public static event OnPlayEffectCallback? onPlayEffect;

    public static bool IsAllowDirectInstantiate => s_Instance.current?.m_AllowDirectInstantiate ?? false;

    public static void SetMainBank(EffectBankData? bank) => s_MainBank = bank;

    public static EffectObject? Play(
        string? effectId, Vec3 worldPos = default, Transform? attach = null, Quat? worldRotation = null, object? userData = null) =>
        s_Instance.current?.PlayOneShot(effectId, worldPos, attach, worldRotation, userData);

    /// <summary>Spawns a prepared command, without raising an event.</summary>
    public static EffectObject? Play(EffectPlayCommand cmd) => s_Instance.current?._Spawn(cmd);

    /// <summary>
    /// The search runs from the end, so if a custom play id was used twice, the effect spawned last
    /// is returned.
    /// </summary>
    public static EffectObject? FindInstance(uint playId) =>
        s_Instance.current?.m_Playing.FindLast(effect => effect.IsAlive() && effect.PlayId == playId);

    /// <summary>Starts an effect that the manager did not spawn.</summary>
    public static void ManualActivateEffect(EffectObject effect)
    {
        if (s_Instance.current is { } manager)
        {
            // The default command leaves the effect's Command empty: it has no id, template or
            // user data.
            effect.Setup(manager, manager._NextPlayId(), default);
        }
    }

    public static void ManualActivateEffectsUnderThisNode(Transform transform)
    {
        foreach (var effect in transform.SceneObject.GetAllInChildren<EffectObject>())
        {
            ManualActivateEffect(effect);
        }
    }

    public EffectObject? PlayOneShot(
        string? effectId, Vec3 worldPos = default, Transform? attach = null, Quat? worldRotation = null, object? userData = null)
    {
        if (string.IsNullOrEmpty(effectId))
        {
            return null;
        }

        // Without a bank the command stays empty, so _Spawn returns null and the warning below is
        // logged.
        var cmd = s_MainBank?.GetRandomEffectById(effectId) ?? default;
        cmd.userData = userData;
        cmd.attach = attach;
        // A position less than 0.00001 from the origin (1e-10 when squared) counts as not given,
        // and the effect starts at the live attach transform. To place an attached effect at the
        // origin itself, attach it and move it afterwards.
        cmd.pos = worldPos.LengthSquared() < 1e-10f && attach.IsAlive() ? attach.Position : worldPos;
        cmd.rot = worldRotation ?? default;
        if (_Spawn(cmd) is not { } effect)
        {
            Log.Warning($"Play effect id: {effectId} was not found.");
            return null;
        }

        // Raised after Setup, so listeners can already read the effect's PlayId and Command.
        Raise(EventType.Play, effect);
        return effect;
    }

    internal static void Raise(EventType ev, EffectObject effect) => onPlayEffect?.Invoke(ev, effect);

    internal void Forget(EffectObject effect) => m_Playing.Remove(effect);

    protected override void OnCreate() => s_Instance.OnAwake(this);

    protected override void OnDestroy() => s_Instance.OnDestroy(this);

    EffectObject? _Spawn(EffectPlayCommand cmd)
    {
        // A command that brings its own template skips the bank, so its id need not exist there.
        if (cmd.isEmpty)
        {
            s_MainBank?.ResolveEffectTemplate(ref cmd);
        }

        if (cmd.template == null)
        {
            return null;
        }

        // A destroyed transform counts as none, so the effect is still spawned, without a parent.
        var attach = cmd.attach.IsAlive() ? cmd.attach : null;
        var effect = Helper.InstantiateAndSetActive(cmd.template, attach, true);
        // The position must be set before Setup, which plays the start sound at the effect's
        // position.
        effect.Transform.Position = cmd.pos;
        // The rotation applies only without a parent; an attached effect ignores cmd.rot.
        if (attach == null && cmd.rot != default)
        {
            effect.Transform.Rotation = cmd.rot;
        }

        effect.Setup(this, cmd.customPlayId != 0 ? cmd.customPlayId : _NextPlayId(), cmd);
        m_Playing.Add(effect);
        return effect;
    }

    uint _NextPlayId()
    {
        Helper.IncrementRunningId(ref m_RunningPlayId, 1);
        return m_RunningPlayId;
    }
}
