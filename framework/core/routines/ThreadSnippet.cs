using System.Collections;

namespace Tobrel;

/// <summary>Runs one callback on a worker thread. A routine can yield it to wait for the end.</summary>
public sealed class ThreadSnippet : IEnumerator
{
    public volatile bool running = true;

    public ThreadSnippet(string name, Action codeSnippet)
    {
        new Thread(() => _Run(codeSnippet)) { Name = name, IsBackground = true }.Start();
    }

    public object? Current => null;

    public bool MoveNext() => running;

    public void Reset()
    {
    }

    void _Run(Action function)
    {
        try
        {
            function();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            running = false;
        }
    }
}
