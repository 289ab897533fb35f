using UI;

namespace Pellimor.Content;

/// <summary>Shows that the pause button will not answer, as during a tutorial or a foul.</summary>
public sealed class DimmedWhilePauseIsForbidden : Component
{
    const float DimmedAlpha = 0.35f;

    CanvasGroup m_Group = null!;

    protected override void OnCreate() => m_Group = Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();

    protected override void LateUpdate() => m_Group.Alpha = SystemMenu.AllowPauseMenu ? 1f : DimmedAlpha;
}
