using Pellimor.Content;

namespace Pellimor.Tests;

public sealed class PoseTests : EngineTest
{
    /// <summary>The pole's radius, and about half a fist.</summary>
    const float Grip = 0.1f;

    /// <summary>Begging and the thanks after a sale both carry the pole across the shoulders: one hand keeps hold of it.</summary>
    [Theory]
    [InlineData("PipeBeg", 0.1f)]
    [InlineData("PipeBeg", 0.4f)]
    [InlineData("PipeBeg", 0.9f)]
    [InlineData("PipeTrade", 0.84f)]
    [InlineData("PipeTrade", 0.95f)]
    public void A_hand_holds_the_pole_in_the_wai_and_while_begging(string gesture, float progress)
    {
        Animator animator = null!;
        Scenes.LoadNow("Pose", () =>
        {
            SceneServices.Build();
            animator = Townsfolk.Person(new SceneObject("Vendor"), Cast.Oat, ActorAnimations.Graph);
        });
        Step();
        animator.SetInt("ArmState", 2);
        animator.SetLayerWeight(2, 1);
        animator.Restart(gesture, 2, progress);
        animator.Speed = 0;
        Step(2);

        var pole = animator.Transform.FindTransformRecursive(nameof(Bone.PoleRest))!;
        var hand = animator.Transform.FindTransformRecursive(nameof(Bone.HandL))!.Position;
        var along = Math.Clamp(Vec3.Dot(hand - pole.Position, pole.Forward), -GoodsModels.PoleHalfLength, GoodsModels.PoleHalfLength);
        var reach = Vec3.Distance(hand, pole.Position + pole.Forward * along);
        Assert.True(reach < Grip, $"The left hand is {reach:0.00} from the pole.");
    }
}
