namespace Pellimor.Content;

// The vendor's gestures. They leave the legs to the base layer.
public static partial class ActorAnimations
{
    /// <summary>The pole lies aslant, so that its goods show whichever way he faces.</summary>
    const float PoleYaw = -42;

    static readonly Vec3 s_HandOnPole = new(0.42f, 0.88f, 0.13f);
    static readonly Vec3 s_PalmsTogether = new(0.056f, 0.78f, 0.27f);

    /// <summary>Where the left hand steadies the pole that lies across his shoulders.</summary>
    static readonly Vec3 s_HandOnPoleAcross = new(0.42f, 0.9f, -0.24f);

    /// <summary>The right hand alone, upright before the chest: the wai of one whose other hand is full.</summary>
    static readonly Vec3 s_OneHandWai = new(0.02f, 0.8f, 0.26f);

    static Stance HoldingPole(float t) => new()
    {
        LeftHand = s_HandOnPole,
        PoleShift = Vec3.Zero,
        PoleTurn = new(Wave(t) * 1.2f - 3, PoleYaw, 0),
    };

    /// <summary>Swings the pole across both shoulders, which frees his hands and keeps it out of the car.</summary>
    static Stance PoleAcross => new() { PoleShift = new(0.25f, -0.07f, -0.2f), PoleTurn = new(0, -90, 0) };

    static Stance Begging(float t)
    {
        float bow = Hold(t, 0.05f, 0.75f, 0.3f);
        return PoleAcross with
        {
            Spine = new(2 + bow * 15, 0, 0),
            Head = new(ChinUp - 4 + bow * 3, 0, (1 - bow) * 9),
            LeftHand = s_HandOnPoleAcross,
            RightHand = s_OneHandWai + Vec3.UnitY * bow * 0.03f,
            FingersUp = 1,
            LeftFingersUp = 0,
            Blink = Hold(t, 0.15f, 0.65f, 0.06f),
            Smile = 1 - bow,
        };
    }

    /// <summary>Takes the goods off the pole, holds them up to the window, pockets the money and gives thanks.</summary>
    static Stance HandingOver(float t)
    {
        float fetch = Hold(t, 0, 0.24f, 0.1f);
        float offer = Hold(t, 0.14f, 0.56f, 0.1f);
        float pocket = Hold(t, 0.46f, 0.72f, 0.1f);
        float thanks = Hold(t, 0.62f, 2, 0.1f);
        float bow = Hold(t, 0.7f, 0.97f, 0.11f);
        var reach = fetch * new Vec3(0.2f, 0.26f, 0) + offer * new Vec3(-0.1f, 0.38f, 0.36f) + pocket * new Vec3(-0.05f, 0.06f, 0.08f);
        return PoleAcross with
        {
            Spine = new(offer * 10 + bow * 17, fetch * 14 - offer * 18, 0),
            Head = new(ChinUp - offer * 12 + pocket * 16, fetch * 32 + offer * 16 + pocket * 14, offer * 6),
            LeftHand = s_HandOnPoleAcross,
            RightHand = Vec3.Lerp(s_HandAtRest + reach, s_OneHandWai, thanks),
            FingersUp = thanks,
            LeftFingersUp = 0,
            Blink = Hold(t, 0.7f, 0.95f, 0.02f),
            Smile = Hold(t, 0.2f, 2, 0.06f),
        };
    }
}
