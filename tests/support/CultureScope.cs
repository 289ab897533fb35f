using System.Globalization;

namespace Pellimor.Tests;

/// <summary>Runs a test as on a machine with other number and letter-case rules.</summary>
public sealed class CultureScope : IDisposable
{
    readonly CultureInfo m_Previous = CultureInfo.CurrentCulture;

    public CultureScope(string name)
    {
        CultureInfo.CurrentCulture = new CultureInfo(name);
    }

    /// <summary>Plain, decimal comma, dotless i, and a minus sign that is not the ASCII one.</summary>
    public static TheoryData<string> Names => ["en-US", "de-DE", "tr-TR", "sv-SE"];

    public void Dispose() => CultureInfo.CurrentCulture = m_Previous;
}
