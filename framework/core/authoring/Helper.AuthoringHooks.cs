namespace Tobrel;

// Hooks for an authoring tool. They do nothing in the game.
public static partial class Helper
{
    public static void RecordUndo(EngineObject target, string undoText)
    {
    }

    public static void RecordUndo(IEnumerable<EngineObject> targets, string undoText)
    {
    }

    public static void RecordUndoIfNewComponent<T>(SceneObject target, string undoText)
        where T : Component
    {
    }

    public static void DrawDebugBox(Vec3 min, Vec3 max, Rgba colour)
    {
    }
}
