using Tobrel.VN;

namespace Pellimor.Content;

/// <summary>Makes way for the story's text box.</summary>
public sealed class HiddenDuringStory : Component
{
    CanvasGroup m_Group = null!;

    protected override void OnCreate() => m_Group = Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();

    protected override void LateUpdate() => m_Group.Alpha = VNSystem.IsVnShowing ? 0f : 1f;
}
