namespace Tobrel;

/// <summary>Hands its children over to an object that is found by path, leaving them where they are in the world.</summary>
public sealed class MoveChildOnLoad : Component
{
    internal string m_TargetPath = "";

    protected override void OnCreate()
    {
        if (Helper.FindTransformInAllScene(m_TargetPath) is not { } target)
        {
            Log.Warning($"{this.GetDebugPath()} cannot find target path '{m_TargetPath}' to transfer.");
            return;
        }

        for (int i = Transform.Children.Count - 1; i >= 0; i--)
        {
            Transform.Children[i].SetParent(target, keepWorld: true);
        }
    }
}
