/*
 * Chains the phases as nested coroutines, each starting from the position and rotation the last
 * one left. Up to the landing they set only rotation and m_CurrentVelocity; Land zeroes that
 * velocity and from then on the position is written directly. Root motion is off from take-off
 * until the end of Perch. While paused is set, Steer changes nothing and the phase timers stand
 * still, so a phase resumes where it was.
 */
using System.Collections;
using Tobrel.Audio;

// One flight: take-off, a climb when the perch is steeply above, the cruise, the approach, the landing and a last hop.
public sealed partial class BirdActor
{
    const float CruiseSpeed = 70f;
    const float ApproachSpeed = 50f;
    const float LandingSmoothTime = 0.5f;

    Quat LevelRotation => Quat.FromEuler(0f, Transform.Euler.Y, 0f);

    IEnumerator FlyToTarget(Vec3 target)
    {
        yield return TakeOff();
        yield return Climb(target);
        yield return Cruise(target);
        yield return Land(target);
        yield return Perch(target);
        m_FlyRoutine = null;
    }

    IEnumerator TakeOff()
    {
        AudioManager.Play("BirdFly", Transform.Position, Transform);
        m_CurrentVelocity = Vec3.Zero;
        anim.RootMotion = false;
        anim.SetBool("flying", true);
        anim.SetBool("landing", false);
        // The push upwards waits until the animator has really reached its flying state.
        while (!anim.GetState(0).IsName("Base Layer.fly"))
        {
            yield return null;
        }

        m_CurrentVelocity = Transform.Forward * 50f + Transform.Up * 100f;
        yield return Wait.Seconds(1f);
    }

    IEnumerator Climb(Vec3 target)
    {
        var start = Transform.Rotation;
        distanceToTarget = Vec3.Distance(Transform.Position, target);
        // The point lies ahead and above by half the distance: for a perch 100 away, 50 higher.
        var helperPoint = Transform.Position + Transform.Forward with { Y = 0.5f } * distanceToTarget;
        // A direction with Y above 0.5 is steeper than 30 degrees; for a flatter one the loop is
        // skipped and the cruise begins at once.
        for (var t = 0f; V3.Direction(Transform.Position, target).Y > 0.5f; t += paused ? 0f : Time.Delta * 0.5f)
        {
            // The perch may be steeply above even from there, and the bird would circle the point for ever.
            if (V3.CompareDistanceBelow(Transform.Position, helperPoint, 1f))
            {
                yield break;
            }

            Steer(start, helperPoint, t, CruiseSpeed);
            yield return null;
        }
    }

    IEnumerator Cruise(Vec3 target)
    {
        var start = Transform.Rotation;
        // Even a near perch gets the two seconds that t needs to reach 1, so the turn towards it
        // is complete before the slower approach.
        for (var t = 0f; Measure(target) >= 1.5f || t < 1f; t += paused ? 0f : Time.Delta * 0.5f)
        {
            Steer(start, target, t, CruiseSpeed);
            yield return null;
        }

        while (Measure(target) > 0.5f)
        {
            Steer(start, target, 1f, ApproachSpeed);
            yield return null;
        }
    }

    IEnumerator Land(Vec3 target)
    {
        anim.SetFloat("flyingDirectionX", 0f);
        anim.SetBool("landing", true);
        anim.SetBool("flying", false);
        m_CurrentVelocity = Vec3.Zero;

        var start = Transform.Rotation;
        var level = LevelRotation;
        var offset = Transform.Position - target;
        for (var t = 0f; Measure(target) > 0.05f && t < 2f; t += paused ? 0f : Time.Delta)
        {
            // A critically damped spring that starts at rest.
            var decay = 2f * t / LandingSmoothTime;
            // The share of the offset left is 1 at the start, about 0.41 after 0.5 s and 0.09
            // after 1 s, so 0.5 shrinks below 0.05 in about a second.
            Transform.Position = target + offset * ((1f + decay) * MathF.Exp(-decay));
            Transform.Rotation = Quat.Slerp(start, level, Maths.Clamp01(t * 4f));
            yield return null;
        }
    }

    IEnumerator Perch(Vec3 target)
    {
        var start = LevelRotation;
        // Closes the small gap at which Land stops.
        Transform.Position = target;
        anim.SetBool("landing", false);
        anim.SetInt("hop", 1);
        anim.Speed = 0.5f;
        // The turn to the perch's rotation is done after 0.5 s, just before the loop ends.
        for (var t = 0f; t < 0.6f; t += paused ? 0f : Time.Delta)
        {
            Transform.Rotation = Quat.Slerp(start, m_NextPosition!.Rotation, Maths.Clamp01(t * 2f));
            yield return null;
        }

        anim.Speed = 1f;
        anim.RootMotion = true;
    }

    /// <summary>
    /// Also stores the distance, so each loop test keeps distanceToTarget current.
    /// </summary>
    float Measure(Vec3 target) => distanceToTarget = Vec3.Distance(Transform.Position, target);

    void Steer(Quat start, Vec3 point, float t, float speed)
    {
        if (paused)
        {
            return;
        }

        var direction = V3.Direction(Transform.Position, point);
        // Blends from the rotation at the start of the phase, not the current one, so t alone sets
        // the progress of the turn. The velocity follows the nose, which makes the path an arc
        // until t reaches 1.
        Transform.Rotation = Quat.Slerp(start, Quat.LookRotation(direction), Maths.Clamp01(t));
        anim.SetFloat("flyingDirectionX", FindBankingAngle(Transform.Forward, direction));
        m_CurrentVelocity = Transform.Forward * speed;
    }
}
