using Actor;
using Tobrel.Input;

namespace Input;

/// <summary>The last link of the input chain: it lets the vendor interact and beg, and otherwise walks him as the camera sees it.</summary>
public sealed class PlayerInput : Component
{
    const float StandingTilt = 0.2f;
    const float RunningTilt = 0.7f;

    public PlayerActor? targetPlayer;
    public Vec3 lastMoveKey;

    public Vec3 LastPlayerToMouseDirection { get; set; }

    /// <summary>The point under the mouse on the level plane at a height.</summary>
    public static bool TryGetMouseControlWorldPosition(float yPlane, out Vec3 position)
    {
        position = Vec3.Zero;
        if (!TryGetMouseRay(out var ray))
        {
            return false;
        }

        float distance = MathF.Abs(ray.Direction.Y) < 1e-6f ? 0 : (yPlane - ray.Origin.Y) / ray.Direction.Y;
        if (distance > 0)
        {
            position = ray.PointAt(distance);
        }
        return distance > 0;
    }

    /// <summary>The line from the main camera through the mouse into the world.</summary>
    public static bool TryGetMouseRay(out Ray ray)
    {
        ray = default;
        if (Camera.Main is not { } camera)
        {
            return false;
        }

        var inView = (Devices.Mouse.Position - camera.PixelRect.Min) / camera.PixelRect.Size;
        ray = new Ray(camera.Transform.Position, camera.ViewportToWorld(inView.ToVec3(1)) - camera.Transform.Position);
        return true;
    }

    protected override void OnCreate() => targetPlayer = Get<PlayerActor>();

    protected override void OnEnable() => InputService.RegisterChain(InputService.Priority.PlayerInput, _OnInput);

    protected override void OnDisable() => InputService.UnregisterChain(_OnInput);

    void _OnInput(GameControlInput input, WInput.StateControl sc, float deltaTime)
    {
        if (!targetPlayer.IsAlive() || PlayerActor.LockInput)
        {
            return;
        }

        targetPlayer.OnPlayerPreInput(input, sc, deltaTime, this);
        if (!sc.IsEnded)
        {
            var moveKey = GameHelper.GetMoveKeyByCameraRotation(input, null);
            lastMoveKey = moveKey.Normalized;
            targetPlayer.ControlPlayer(lastMoveKey, Helper.RemapValueRange(StandingTilt, RunningTilt, moveKey.Length(), 0, 1), deltaTime);
        }
    }
}
