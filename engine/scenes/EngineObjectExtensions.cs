using System.Diagnostics.CodeAnalysis;

namespace Tobrel.Engine;

public static class EngineObjectExtensions
{
    /// <summary>False for null and for a destroyed object: the test for any reference to what another owner may destroy.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    /// <summary>The object while it lives, else null; for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? IfAlive<T>(this T? target) where T : EngineObject => target.IsAlive() ? target : null;

    /// <summary>Copies the component's whole object and returns the component's counterpart in the copy.</summary>
    public static T Copy<T>(this T template, Transform? parent = null) where T : Component =>
        (T)TemplateCopier.Copy(template.SceneObject, parent, template);
}
