/// <summary>The graphics quality level, and the objects and components of a scene that exist only from some level up.</summary>
public sealed class GameQualitySettings : Component, EditorValidation.ICheckItem
{
    /// <summary>
    /// The order matters: entries compare levels with &gt;=, and the number is what goes to
    /// Graphics.QualityLevel.
    /// </summary>
    public enum Level
    {
        Fast = 0,
        Fancy = 1,
    }

    public enum DisableType
    {
        SceneObject = 0,
        Component = 1,
    }

    /// <summary>
    /// Tells a level that was never set from Fast, which is also the default value of s_Level.
    /// </summary>
    static bool s_QualityLevelDetermined;
    static Level s_Level;

    internal LocalEntry[] m_LocalEntries = [];

    public static event Action? onQualityChanged;

    public static Level CurrentLevel
    {
        get
        {
            if (!s_QualityLevelDetermined)
            {
                ApplyFromProfile();
            }

            return s_Level;
        }
    }

    public static void ApplyFromProfile()
    {
        var stored = PlayerData.GetGameOptionInt(PlayerData.OptionKey.msk_GfxQualityLevel, -1);
        // A stored -1 means no choice was saved, and the engine's present level counts instead. Of
        // the result, 0 gives Fast and anything else, say 3, gives Fancy.
        SetLevel((stored == -1 ? Graphics.QualityLevel : stored) == 0 ? Level.Fast : Level.Fancy);
    }

    public static void SetLevel(Level level)
    {
        // Set before the event is raised, because handlers read CurrentLevel. With the flag still
        // false, that getter would come back here and raise the event again without end.
        s_QualityLevelDetermined = true;
        s_Level = level;
        Graphics.QualityLevel = (int)level;
        onQualityChanged?.Invoke();
    }

    public void EditorFaultCheck(EditorValidation.Context context)
    {
        if (m_LocalEntries.Any(entry => entry is { disableType: DisableType.Component, component: Tobrel.Engine.Transform }))
        {
            Log.Warning(this.GetDebugPath() + " is using transform component, should use SceneObject mode instead.");
        }
    }

    protected override void OnCreate()
    {
        foreach (var entry in m_LocalEntries.Where(entry => entry.disableType == DisableType.SceneObject))
        {
            // A SceneObject entry left empty means this component's own object. Filled in before
            // _ApplyQuality, which reports an entry without a component as an error.
            entry.component ??= Transform;
        }

        onQualityChanged += _ApplyQuality;
        _ApplyQuality();
    }

    /// <summary>
    /// The event is static and outlives the scene, so a handler left on it would go on being called
    /// for a destroyed component.
    /// </summary>
    protected override void OnDestroy() => onQualityChanged -= _ApplyQuality;

    void _ApplyQuality()
    {
        foreach (var entry in m_LocalEntries)
        {
            // A Fancy entry is off at Fast, while a Fast entry is on at both levels.
            var on = CurrentLevel >= entry.level;
            var wholeObject = entry.disableType == DisableType.SceneObject;
            if (!entry.component.IsAlive())
            {
                Log.Error(wholeObject
                    ? "GameQualitySettings does not set game object entry" : "GameQualitySettings does not set component entry");
            }
            else if (wholeObject)
            {
                SceneObjectActivenessCombiner.SetActiveCombined(entry.component.SceneObject, on, nameof(GameQualitySettings));
            }
            else
            {
                // An entry that names a Transform switches the Renderer found through it; without
                // one, the Transform itself is passed on.
                Helper.SetComponentEnabled((entry.component as Transform)?.Get<Renderer>() ?? entry.component, on);
            }
        }
    }

    /// <summary>A target and the lowest level at which it is on.</summary>
    public sealed class LocalEntry
    {
        public Level level = Level.Fancy;
        public Component? component;
        public DisableType disableType;
    }
}
