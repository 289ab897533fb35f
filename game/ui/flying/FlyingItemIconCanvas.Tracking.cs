/*
 * Holds the state of one flying icon and moves it by one frame per Advance call. As it is a
 * mutable struct, whoever advances a copy must store that copy back.
 */
namespace UI;

public sealed partial class FlyingItemIconCanvas
{
    /// <summary>One icon in the air. It drifts while its free timer runs, then flies straight to its target.</summary>
    struct Tracking(Transform node, Vec2 start, Vec2 target, float flightSec)
    {
        public readonly Transform transform = node;
        public readonly Vec2 from = start;
        public readonly Vec2 to = target;
        /// <summary>
        /// Measured from the start point: 300 units in 0.3 seconds give 1000 a second. An icon that
        /// has drifted keeps this speed, so its real flight time depends on where the drift ended.
        /// </summary>
        public readonly float spd = Vec2.Distance(start, target) / flightSec;
        public Game.Currency currency;
        public int currencyAmount;
        public Vec2 freeUnitVector;
        public float freeSpeed;
        public float freeDrag;
        public float freeTimer;
        public float freeRotation;
        public string? collectSound;
        public FlyingItemReceiver? receiver;

        /// <returns>True when the icon has landed.</returns>
        public bool Advance(float dt)
        {
            if (freeTimer > 0)
            {
                freeTimer -= dt;
                transform.LocalPosition += (freeUnitVector * (freeSpeed * dt)).ToVec3();
                transform.Rotate(new Vec3(0, 0, freeRotation * dt * freeSpeed));
                // The braking grows with the square of the speed. With a drag of 50 it is 1025 a
                // second at speed 200 and nears 25 as the icon slows, so a burst brakes hard and
                // then glides.
                freeSpeed = Maths.MoveTowards(freeSpeed, 0, (freeDrag * 0.5f + freeDrag * freeSpeed * freeSpeed * 0.0005f) * dt);
                return false;
            }

            var position = Vec2.MoveTowards(transform.LocalPosition.XY, to, spd * dt);
            transform.LocalPosition = position.ToVec3();
            return Vec2.DistanceSquared(position, to) < SamePointSquared;
        }
    }
}
