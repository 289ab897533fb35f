/*
 * Builds the text by which logs identify scene objects, and checks conditions. EXPECT adds such a
 * path to its message when it is given a context object. Unless failThrow is set it only logs, so
 * the caller carries on and must cope with the failed condition.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tobrel;

// How the log names scene objects, and soft assertions.
public static partial class Helper
{
    const int MaxPathNames = 21;

    /// <summary>Such as "PlayScene:/World/Stall/Cooler". A very deep object loses its topmost ancestors.</summary>
    public static string GetSceneObjectPath(SceneObject sceneObject)
    {
        var names = new Stack<string>();
        // Climbs from the object to its root; the stack reverses the names, so the root comes
        // first in the joined path. At 25 levels the nearest 21 names stay and the top 4 are
        // dropped.
        for (Transform? node = sceneObject.Transform; node != null && names.Count < MaxPathNames; node = node.Parent)
        {
            names.Push(node.Name);
        }

        string scene = sceneObject.Scene is { IsLoaded: true, Name.Length: > 0 } ? sceneObject.Scene.Name : "TempScene";
        return $"{scene}:/{string.Join('/', names)}";
    }

    public static string PrintComponentDebugSource(Component? component)
    {
        // Ends in a comma and a space so that a message can follow directly.
        return component == null ? "NullComponent, " : $"{component.GetType().Name} {GetSceneObjectPath(component.SceneObject)}, ";
    }

    /// <summary>Logs an exception when a test fails, and throws it only when asked.</summary>
    public static void EXPECT(bool test, string? message = null, EngineObject? context = null, bool failThrow = false)
    {
        if (test)
        {
            return;
        }

        string place = context switch
        {
            null => "",
            SceneObject sceneObject => "\nAt " + GetSceneObjectPath(sceneObject),
            Component component => "\nAt " + PrintComponentDebugSource(component),
            _ => "\nAt " + context.Name,
        };
        var failure = new InvalidOperationException($"Helper.EXPECT assert failed{(message == null ? "" : $": '{message}'")}{place}");
        Log.Exception(failure);
        if (failThrow)
        {
            throw failure;
        }
    }

    /// <summary>
    /// Tests the reference only, so a destroyed object that is still referenced passes. Without
    /// paramName the exception would name this method's own parameter, "test".
    /// </summary>
    public static void ExpectArgNotNull<T>([NotNull] T test, string paramName) => ArgumentNullException.ThrowIfNull(test, paramName);
}
