using Input;
using Tobrel.Serialization;

/// <summary>Rules and formatting that all scenes share.</summary>
public static partial class GameHelper
{
    const float DelayedBgmSec = 0.2f;

    /// <summary>The formatter of the database, the save files and other saved text. It leaves out default values.</summary>
    public static readonly YamlFormat YamlFormatter = YamlFormat.CrateSerializer(YamlFormat.OptionFlags.Default);

    /// <summary>The move input as a level direction in the world, with "up" pointing away from the camera.</summary>
    public static Vec3 GetMoveKeyByCameraRotation(GameControlInput input, Transform? cam = null)
    {
        var move = new Vec3(input.GetHorizontalAxis(), 0, input.GetVerticalAxis());
        cam ??= Game.mainCamera?.Transform;
        return cam == null ? move : Helper.MakeFromToRotation(Vec3.Forward, V3.Direction(Vec3.Zero, cam.Forward with { Y = 0 })) * move;
    }

    public static bool IsLineCastHasSolid(Vec3 from, Vec3 to) => Physics.Linecast(from, to, Game.Layer.SolidMask, triggers: false);

    public static bool IsLineCastHasSightBlock(Vec3 from, Vec3 to) =>
        Physics.Linecast(from, to, Game.Layer.SightBlockMask, triggers: false);

    /// <summary>Combines two multipliers as relative changes: 1.1 and 1.2 give 1.3.</summary>
    public static float CombineMultiplier(float a, float b) => a + b - 1;

    public static float ConvertMultiplierToRelative(float m) => m - 1;

    public static float ConvertRelativeToMultiplier(float r) => r + 1;

    /// <summary>Loops a piece of music, unless it is playing already. With a host it starts a moment later.</summary>
    public static void PlayBgm(string id, Component? host = null)
    {
        if (AudioManager.SharedBgmChannel is not { } channel || channel.PlayingBgmId == id)
        {
            return;
        }

        if (host.IsAlive())
        {
            Helper.CallDelayed(host, DelayedBgmSec, () => channel.Play(id, true));
        }
        else
        {
            channel.Play(id, true);
        }
    }

    /// <summary>A hook for an authoring tool; it does nothing in the game.</summary>
    public static void EditorSpeedUpIfTabKey()
    {
    }
}
