/*
 * Rates a candidate neighbour by geometry alone. EvalScoreForDirection measures the gap between
 * the two widgets' bounds once, then rates it for each direction, and
 * EvaluateScoreForCursorWalking adds up three weighted parts. Results that rule a candidate out
 * are negative, so a caller need only look for a score above 0.
 */
namespace Tobrel.UI.SV2;

// How well one widget serves as another's neighbour: near, straight ahead, and off the middle of the side.
public static partial class Linker
{
    const float NotACandidate = -1;
    const float SideClosed = -2;
    const float MinAlignment = 0.5f;
    const float FarDistance = 1000;
    const float DistanceWeight = 0.7f;
    const float AngleWeight = 0.3f;
    const float SideOffsetWeight = 0.2f;
    const float OverlapDistance = 0.1f;

    /// <summary>Scores one direction, or all four for <see cref="Walker.Control.None"/>.</summary>
    public static ScoreResult EvalScoreForDirection(
        SelectableV2 my, SelectableV2 other, Walker.Control specificDir, float earlyRejectDistance)
    {
        var path = GetShortestVectorToOtherRectTransform(my, other, out var pointOnMy);
        float distance = path.Length();
        // A limit of 0 or less switches the distance check off.
        bool tooFar = earlyRejectDistance > 0 && distance > earlyRejectDistance;

        var result = new ScoreResult();
        foreach (var dir in AllDirection)
        {
            float score = NotACandidate;
            // The other widget is entered through the side opposite to the walk, so going Right
            // asks whether its Left side is open. Distance is tested first: a far widget gets -1
            // even where that side is closed.
            if (!tooFar && !other.CanMoveOutByDirection(Walker.GetOppositeWalkControl(dir)))
            {
                score = SideClosed;
            }
            else if (!tooFar && (specificDir == Walker.Control.None || specificDir == dir))
            {
                score = EvaluateScoreForCursorWalking(my, pointOnMy, dir, path.Normalized, distance);
            }
            result.SetScoreOnDirection(dir, score);
        }
        return result;
    }

    public static float EvaluateScoreForCursorWalking(
        SelectableV2 my, Vec3 usingPointOnMy, Walker.Control dirEnum, Vec3 directionAtoB, float distance)
    {
        // Both vectors have length 1, so this is the cosine of the angle between them, and 0.5
        // allows up to 60 degrees off course. A candidate at 45 degrees gives about 0.71 and so
        // counts for two directions.
        float alignment = Vec3.Dot(directionAtoB, new Vec3(Walker.GetDirectionVector(dirEnum), 0));
        if (alignment < MinAlignment)
        {
            return NotACandidate;
        }

        var size = my.rectTransform.Rect.Size;
        // Measured from the middle of the side being left, so of two equal gaps the one that
        // starts nearer that middle scores higher.
        float sideOffset = Vec3.Distance(usingPointOnMy, my.GetPointOnRectSide(dirEnum));
        // With a distance of 100, dead ahead and from the middle of the side, the parts are 0.63,
        // 0.3 and 0.2, which makes 1.13.
        return Helper.RemapValueRange(0, FarDistance, distance, DistanceWeight, 0)
            + Helper.RemapValueRange(1, 0, alignment, AngleWeight, 0)
            + Helper.RemapValueRange(0, 0.5f * MathF.Max(size.X, size.Y), sideOffset, SideOffsetWeight, 0);
    }

    public static Vec3 GetShortestVectorToOtherRectTransform(SelectableV2 my, SelectableV2 other, out Vec3 pointOnMy)
    {
        var mine = my.GetAutoLinkBounds();
        var theirs = other.GetAutoLinkBounds();
        // Going by way of the other box finds the facing edges. If mine spans 0 to 10 on both axes
        // and theirs 20 to 30 by 0 to 4, the points are (20, 4) and then (10, 4), so the path is
        // (10, 0), straight to the right although the centres differ in height.
        pointOnMy = mine.ClosestPoint(theirs.ClosestPoint(mine.Center));
        var path = (theirs.ClosestPoint(pointOnMy) - pointOnMy) with { Z = 0 };

        // Boxes that touch have no gap to point along, so their centres give the direction.
        return path.LengthSquared() > 1e-10f ? path : ((theirs.Center - pointOnMy) with { Z = 0 }).Normalized * OverlapDistance;
    }

    /// <summary>A candidate's score per direction: above 0 usable, -1 too far or off course, -2 closed on that side.</summary>
    public struct ScoreResult
    {
        public float upScore;
        public float downScore;
        public float leftScore;
        public float rightScore;

        public readonly float GetScoreOnDirection(Walker.Control dir) => dir switch
        {
            Walker.Control.Up => upScore,
            Walker.Control.Down => downScore,
            Walker.Control.Left => leftScore,
            Walker.Control.Right => rightScore,
            _ => 0,
        };

        public void SetScoreOnDirection(Walker.Control dir, float score)
        {
            switch (dir)
            {
                case Walker.Control.Up:
                    upScore = score;
                    break;
                case Walker.Control.Down:
                    downScore = score;
                    break;
                case Walker.Control.Left:
                    leftScore = score;
                    break;
                case Walker.Control.Right:
                    rightScore = score;
                    break;
            }
        }
    }
}
