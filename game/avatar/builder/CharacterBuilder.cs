namespace Avatar;

/// <summary>Makes builder sessions, and holds their models until someone wears them.</summary>
public sealed partial class CharacterBuilder : Component
{
    /// <summary>Builds <see cref="m_TestDescriptor"/> at the start, to try a pack out.</summary>
    internal bool m_BuildOnStart;
    internal string[] m_TestDescriptor = [];
    internal ModelPackDataAsset? m_EditorTestPack;

    public Session CreateSession() => new(this);

    public void EditorSetup() => m_EditorTestPack?.Setup(force: true);

    protected override void Start()
    {
        if (!m_BuildOnStart)
            return;
        EditorSetup();
        _EditorTest();
    }

    void _EditorTest()
    {
        var session = CreateSession();
        session.SetDescriptor(Descriptor.FromStringArray(m_TestDescriptor));
        Helper.DestroyAllChildrenUnder(Transform, false);
        EditorSetup();
        session.UpdatePreview();
    }

    /// <summary>The part that a session last enabled in a slot.</summary>
    public sealed record PreviewPart(string partId);
}
