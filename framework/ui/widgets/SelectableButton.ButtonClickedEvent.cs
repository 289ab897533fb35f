namespace Tobrel.UI;

public partial class SelectableButton
{
    /// <summary>What a click runs: the scene's bindings, which a template copy keeps, then the listeners that code added.</summary>
    public sealed class ButtonClickedEvent
    {
        readonly List<ComponentCall> m_Bindings = [];
        Action? m_Listeners;

        public void Add(ComponentCall binding) => m_Bindings.Add(binding);

        public void AddListener(Action listener) => m_Listeners += listener;

        public void RemoveListener(Action listener) => m_Listeners -= listener;

        public void Invoke()
        {
            m_Bindings.ForEach(static binding => binding.Invoke());
            m_Listeners?.Invoke();
        }
    }
}
