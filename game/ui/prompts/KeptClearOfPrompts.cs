namespace UI;

/// <summary>A widget of the HUD that stands over the street, such as the start ring's pin, on which no key prompt may stand.</summary>
public sealed class KeptClearOfPrompts : Component
{
    static readonly List<KeptClearOfPrompts> s_Live = [];

    /// <summary>Whether a widget on show overlaps the area, in screen units.</summary>
    public static bool AnyOverlaps(Bounds area)
    {
        foreach (var kept in s_Live)
        {
            if (kept.SceneObject.ActiveInHierarchy && kept.Transform is UiTransform shown && Helper.GetRectTransformBounds(shown).Intersects(area))
            {
                return true;
            }
        }

        return false;
    }

    protected override void OnEnable() => s_Live.Add(this);

    protected override void OnDisable() => s_Live.Remove(this);
}
