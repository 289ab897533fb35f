namespace Tobrel.Engine;

/// <summary>A component on a canvas, which is told when its rectangle or a canvas group above it changes.</summary>
public abstract class UiComponent : Component
{
    protected virtual void OnRectChanged()
    {
    }

    protected virtual void OnCanvasGroupChanged()
    {
    }

    /// <summary>Asks for the layout around this component to be worked out again before the frame is drawn.</summary>
    protected void MarkLayoutDirty()
    {
        // Settings are often given before the component is added to an object.
        if (SceneObject is { Transform: UiTransform rect })
        {
            Layout.MarkDirty(rect);
        }
    }

    /// <summary>Sets a field on which the layout depends.</summary>
    protected void SetLayoutValue<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkLayoutDirty();
        }
    }

    internal void NotifyRectChanged()
    {
        if (IsActiveAndEnabled)
        {
            OnRectChanged();
        }
    }

    internal void NotifyCanvasGroupChanged() => OnCanvasGroupChanged();
}
