namespace Tobrel.Engine;

/// <summary>The fingers on the screen, for gestures. The first finger also acts as the mouse, which is how it presses widgets.</summary>
public sealed class Touchscreen : InputDevice
{
    readonly List<Touch> m_Touches = [];

    internal Touchscreen() : base("Touchscreen", "Touchscreen", "Touchscreen")
    {
    }

    /// <summary>Whether fingers are reported in <see cref="ActiveTouches"/>.</summary>
    public bool TracksTouches { get; set; }

    public IReadOnlyList<Touch> ActiveTouches => TracksTouches ? m_Touches : Array.Empty<Touch>();

    /// <summary>Queues a finger's landing or move.</summary>
    public void Place(long id, Vec2 position) => Devices.Queue(new InputEvent(this, InputEventKind.Touch, Value: position, Id: id));

    public void Lift(long id) => Devices.Queue(new InputEvent(this, InputEventKind.Lift, Id: id));

    internal override void Apply(in InputEvent next)
    {
        int index = m_Touches.Count - 1;
        while (index >= 0 && m_Touches[index].Id != next.Id)
        {
            index--;
        }

        if (next.Kind == InputEventKind.Lift)
        {
            if (index >= 0)
            {
                m_Touches.RemoveAt(index);
            }
        }
        else if (index >= 0)
        {
            m_Touches[index] = new Touch(next.Id, next.Value);
        }
        else
        {
            m_Touches.Add(new Touch(next.Id, next.Value));
        }
    }

    internal override void Reset() => m_Touches.Clear();
}
