namespace Tobrel;

// Switching and querying the engine's components.
public static partial class Helper
{
    /// <summary>Switches a component, or for a transform its whole object.</summary>
    public static void SetComponentEnabled(Component c, bool enable)
    {
        if (c is Transform)
        {
            c.SceneObject.SetActive(enable);
        }
        else
        {
            c.Enabled = enable;
        }
    }

    public static bool IsAnimatorOnState(Animator animator, string stateNameCheck, int layerIndex = 0)
    {
        return animator.GetState(layerIndex).IsName(stateNameCheck);
    }

    /// <summary>True when the layer's state has reached its end and, if a name is given, is that state.</summary>
    public static bool IsAnimatorEnd(Animator animator, string? stateNameCheck = null, int layerIndex = 0)
    {
        var state = animator.GetState(layerIndex);
        return state.NormalizedTime >= 1 && (string.IsNullOrEmpty(stateNameCheck) || state.IsName(stateNameCheck));
    }
}
