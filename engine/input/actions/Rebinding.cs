namespace Tobrel.Engine;

/// <summary>Waits for the player to press a control and reports which. Controls that are already held do not count.</summary>
public sealed class Rebinding : IDisposable
{
    static readonly List<Rebinding> s_Running = [];

    readonly List<string> m_Excluded = [];
    readonly List<string> m_Required = [];
    InputControl? m_Match;
    float m_Waited;

    /// <summary>Real seconds to wait after a match, in case a better one follows.</summary>
    public float SettleTime { get; set; }

    /// <summary>The control that cancels; null for none.</summary>
    public string? CancelPath { get; set; }

    /// <summary>Gets the chosen control's path. Writing it into a binding is the caller's business.</summary>
    public Action<string>? OnChosen { get; set; }

    public Action? OnCancelled { get; set; }

    public bool IsRunning => s_Running.Contains(this);
    public bool WasCancelled { get; private set; }

    /// <summary>Stops without a callback and forgets every setting.</summary>
    public Rebinding Reset()
    {
        s_Running.Remove(this);
        m_Excluded.Clear();
        m_Required.Clear();
        SettleTime = 0;
        CancelPath = null;
        OnChosen = null;
        OnCancelled = null;
        WasCancelled = false;
        return this;
    }

    /// <summary>Refuses the controls that the paths name, and their parts.</summary>
    public Rebinding Exclude(params ReadOnlySpan<string> paths)
    {
        m_Excluded.AddRange(paths);
        return this;
    }

    /// <summary>Accepts only controls that match one of the required paths.</summary>
    public Rebinding Require(params ReadOnlySpan<string> paths)
    {
        m_Required.AddRange(paths);
        return this;
    }

    public void Start()
    {
        if (!IsRunning)
        {
            m_Match = null;
            WasCancelled = false;
            s_Running.Add(this);
        }
    }

    public void Cancel()
    {
        if (s_Running.Remove(this))
        {
            WasCancelled = true;
            OnCancelled?.Invoke();
        }
    }

    public void Dispose() => Reset();

    internal static void UpdateRunning()
    {
        for (int i = s_Running.Count - 1; i >= 0; i = Math.Min(i, s_Running.Count) - 1)
        {
            try
            {
                s_Running[i].Update();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    void Update()
    {
        m_Waited += Time.UnscaledDelta;
        foreach (var control in Devices.All.SelectMany(device => device.Controls).Where(control => control.WasPressed))
        {
            if (ControlPath.Matches(CancelPath, control))
            {
                Cancel();
                return;
            }

            // A real key beats one that only follows it: Left Shift is chosen over Shift.
            if (Accepts(control) && (m_Match == null || (m_Match.IsDerived && !control.IsDerived)))
            {
                m_Match = control;
                m_Waited = 0;
            }
        }

        if (m_Match != null && m_Waited >= SettleTime)
        {
            s_Running.Remove(this);
            OnChosen?.Invoke(m_Match.Path);
        }
    }

    bool Accepts(InputControl control)
    {
        return !m_Excluded.Exists(path => ControlPath.Covers(path, control))
            && (m_Required.Count == 0 || m_Required.Exists(path => ControlPath.Matches(path, control)));
    }
}
