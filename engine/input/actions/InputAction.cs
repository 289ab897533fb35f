namespace Tobrel.Engine;

/// <summary>A named float that follows the strongest of its bindings while it is enabled.</summary>
public sealed class InputAction(string name)
{
    static readonly List<InputAction> s_Enabled = [];
    static readonly List<InputAction> s_Updating = [];

    readonly List<InputBinding> m_Bindings = [];
    List<ResolvedBinding>? m_Roots;
    int m_DeviceRevision;
    InputControl? m_Source;

    /// <summary>The value left zero.</summary>
    public event Action<InputControl>? Started;

    /// <summary>The value, or the control that gives it, changed and the value is not zero.</summary>
    public event Action<InputControl>? Performed;

    /// <summary>The value returned to zero, or the action was disabled while it was not.</summary>
    public event Action<InputControl>? Cancelled;

    public string Name { get; } = name;
    public IReadOnlyList<InputBinding> Bindings => m_Bindings;
    public bool Enabled { get; private set; }
    public float Value { get; private set; }

    /// <summary>The controls bound on the devices now present, in binding order.</summary>
    public IEnumerable<InputControl> Controls => Roots.SelectMany(root => root.Parts.Prepend(root)).SelectMany(one => one.Controls);

    List<ResolvedBinding> Roots
    {
        get
        {
            if (m_Roots == null || m_DeviceRevision != Devices.Revision)
            {
                m_Roots = Resolve();
                m_DeviceRevision = Devices.Revision;
            }
            return m_Roots;
        }
    }

    public void Add(InputBinding binding)
    {
        m_Bindings.Add(binding);
        m_Roots = null;
    }

    /// <summary>Adds a head of one of the <see cref="Composites"/> types and, after it, its parts, which carry the group.</summary>
    public void AddComposite(string type, string? group, params ReadOnlySpan<(string Name, string Path)> parts)
    {
        Add(new InputBinding { Path = type, IsComposite = true });
        foreach (var part in parts)
        {
            Add(new InputBinding { Path = part.Path, PartName = part.Name, Group = group });
        }
    }

    public void Replace(int index, InputBinding binding)
    {
        m_Bindings[index] = binding;
        m_Roots = null;
    }

    /// <summary>A binding's name for the player; a composite lists its parts.</summary>
    public string GetDisplayName(int index)
    {
        var binding = m_Bindings[index];
        if (!binding.IsComposite)
        {
            return ControlPath.Describe(binding.EffectivePath)?.DisplayName ?? binding.EffectivePath ?? "";
        }

        var parts = Enumerable.Range(index + 1, m_Bindings.Count - index - 1).TakeWhile(i => m_Bindings[i].IsPart).Select(GetDisplayName);
        return binding.Path switch
        {
            Composites.Axis => string.Join("/", parts.Reverse()),
            Composites.ButtonWithOneModifier => string.Join("+", parts.Reverse()),
            _ => string.Join("/", parts),
        };
    }

    /// <summary>Starts following the bindings; a control that is already held counts from the next frame.</summary>
    public void Enable()
    {
        if (!Enabled)
        {
            Enabled = true;
            s_Enabled.Add(this);
        }
    }

    public void Disable()
    {
        if (Enabled)
        {
            Enabled = false;
            s_Enabled.Remove(this);
            Report(0, null);
        }
    }

    public override string ToString() => Name;

    internal static void UpdateEnabled()
    {
        // A callback may enable or disable actions.
        s_Updating.Clear();
        s_Updating.AddRange(s_Enabled);
        foreach (var action in s_Updating)
        {
            try
            {
                action.Update();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    void Update()
    {
        if (!Enabled)
        {
            return;
        }

        float strongest = 0;
        InputControl? source = null;
        foreach (var root in Roots)
        {
            float value = root.Read(out var control);
            if (MathF.Abs(value) > MathF.Abs(strongest))
            {
                strongest = value;
                source = control;
            }
        }
        Report(strongest, source);
    }

    void Report(float value, InputControl? source)
    {
        if (value == Value && source == m_Source)
        {
            return;
        }

        var previous = m_Source;
        Value = value;
        m_Source = source;
        if (source == null)
        {
            Cancelled?.Invoke(previous!);
            return;
        }

        if (previous == null)
        {
            Started?.Invoke(source);
        }
        Performed?.Invoke(source);
    }

    List<ResolvedBinding> Resolve()
    {
        List<ResolvedBinding> roots = [];
        foreach (var binding in m_Bindings)
        {
            (binding.IsPart && roots.Count > 0 ? roots[^1].Parts : roots).Add(new ResolvedBinding(binding));
        }
        return roots;
    }
}
