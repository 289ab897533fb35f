using System.Collections;

namespace Tobrel;

/// <summary>Blends a value toward a target by itself, for as long as its host's routines run.</summary>
public class Tweener<T>
{
    public delegate T LerpFunc(T x, T y, float t);

    public T source = default!;
    public T target = default!;
    public T output = default!;
    public Action<T>? writer;

    readonly LerpFunc lerp;
    Timeline timeline;
    bool m_RunOnce;

    public Tweener(Component host, LerpFunc lerp)
    {
        this.lerp = lerp;
        host.StartRoutine(_Run());
    }

    public void ChangeTo(T target, float time)
    {
        if (m_RunOnce)
        {
            source = output;
        }

        this.target = target;
        timeline.Start(time);
    }

    IEnumerator _Run()
    {
        while (true)
        {
            yield return null;
            Update(Time.Delta);
        }
    }

    void Update(float dt)
    {
        if (timeline.Update(dt))
        {
            m_RunOnce = true;
            output = lerp(source, target, timeline.Progress);
            writer?.Invoke(output);
        }
    }
}
