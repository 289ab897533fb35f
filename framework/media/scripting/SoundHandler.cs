/*
 * Connects script commands to AudioManager. The number of arguments picks what PlaySound does: one
 * plays in 2D, two play with a node, and another count plays nothing. The music commands act on
 * the shared channel and do nothing to it while it is null.
 */
namespace Tobrel.Scripting;

/// <summary>The commands PlaySound, PlayBgm and FadeBgm.</summary>
public static class SoundHandler
{
    public static void Register(ScriptEngine e) => e
        .AddCommandHandler("PlaySound", PlaySound)
        .AddCommandHandler("PlayBgm", PlayBgm)
        .AddCommandHandler("FadeBgm", FadeBgm);

    public static void PlaySound(ScriptInstance inst, ScriptCommand c)
    {
        string id = c.GetArgStringRequired(1);
        if (c.ArgCount == 2)
        {
            // A node that is gone gives null, which is passed on; a value that is not a node
            // throws instead.
            var node = c.GetArgObjectRequired<Transform>(2);
            Log.Info($"Sound play on {node?.Name} id {id}");
            AudioManager.Play(id, Vec3.Zero, node);
        }
        else if (c.ArgCount == 1)
        {
            Log.Info("Sound play id " + id);
            AudioManager.Play2D(id);
        }
    }

    public static void PlayBgm(ScriptInstance inst, ScriptCommand c)
    {
        if (c.ArgCount != 1)
        {
            return;
        }

        string id = c.GetArgStringRequired(1);
        Log.Info("BGM play id " + id);
        // Asking for the track that is already playing does not start it again.
        if (AudioManager.SharedBgmChannel is { } music && music.PlayingBgmId != id)
        {
            music.Play(id, true);
        }
    }

    public static void FadeBgm(ScriptInstance inst, ScriptCommand c)
    {
        float seconds = c.GetArgFloatRequired(1);
        AudioManager.SharedBgmChannel?.FadeTo(0, seconds, AudioManager.BgmChannel.DefaultEventCommandPriority, true);
    }
}
