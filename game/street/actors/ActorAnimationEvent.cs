/*
 * Turns the clips' calls into one event with a string key, so that listeners need not know which
 * clip is playing. Hit, Shoot and AttackFire all arrive as "AttackHit", and both feet as FootStep.
 * Renaming a method here cuts off the clips that call it.
 */
namespace Actor;

/// <summary>Sits on an animated model; its clips call these methods by name.</summary>
public sealed class ActorAnimationEvent : Component
{
    public const string FootStep = "FootStep";

    public event Action<string>? onAnimationEvent;

    public void Hit() => AttackHit();

    public void Shoot() => AttackHit();

    public void AttackFire() => AttackHit();

    public void AttackHit() => onAnimationEvent?.Invoke("AttackHit");

    public void FootR() => onAnimationEvent?.Invoke(FootStep);

    public void FootL() => onAnimationEvent?.Invoke(FootStep);

    public void EffectStart() => onAnimationEvent?.Invoke("EffectStart");

    public void AttackOff() => onAnimationEvent?.Invoke("AttackOff");

    public void AttackEnd() => onAnimationEvent?.Invoke("AttackEnd");

    public void OnDeadGround() => onAnimationEvent?.Invoke("OnDeadGround");
}
