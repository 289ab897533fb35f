using System.Runtime.CompilerServices;

namespace Tobrel;

/// <summary>Keeps an object that several causes switch active only while all of them want it so.</summary>
public static class SceneObjectActivenessCombiner
{
    // Weak, so that the votes go when the object's scene does.
    static readonly ConditionalWeakTable<SceneObject, BooleanCombiner> s_ActivenessLookup = [];

    public static void SetActiveCombined(this SceneObject? sceneObject, bool active, string cause)
    {
        if (sceneObject.IsAlive())
        {
            var votes = s_ActivenessLookup.GetValue(sceneObject, static _ => new BooleanCombiner(BooleanCombiner.LogicType.And));
            votes.Set(active, cause);
            sceneObject.SetActive(votes.Result);
        }
    }
}
