namespace Pellimor.Content;

/// <summary>Makes way, without leaving the layout, while something else needs the room: the story's text box, say.</summary>
public sealed class HiddenWhile : Component
{
    public Func<bool> m_When = static () => false;

    CanvasGroup m_Group = null!;

    protected override void OnCreate() => m_Group = Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();

    protected override void LateUpdate() => m_Group.Alpha = m_When() ? 0f : 1f;
}
