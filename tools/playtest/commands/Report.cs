using System.Text.Json.Nodes;

namespace Pellimor.Playtest;

/// <summary>The JSON object that a command prints as its last line.</summary>
sealed class Report
{
    readonly JsonObject m_Values = [];
    int m_ChildErrors;
    int m_ChildWarnings;

    /// <summary>An ordinary run has a clean log, so a warning fails it too.</summary>
    public bool Passed => !m_Values.ContainsKey("failure") && Errors + Warnings == 0;

    int Errors => Log.Errors + m_ChildErrors;

    int Warnings => Log.Warnings + m_ChildWarnings;

    public JsonNode? this[string name]
    {
        set => m_Values[name] = value;
    }

    public void Fail(string reason) => m_Values.TryAdd("failure", reason);

    /// <summary>Leaves out of the counts what was logged while files were damaged on purpose: they are meant to be complained of.</summary>
    public void Excuse(int errors, int warnings)
    {
        m_ChildErrors -= errors;
        m_ChildWarnings -= warnings;
    }

    /// <summary>Takes over the log counts and the failure of a run in another process.</summary>
    public void Include(JsonObject child)
    {
        m_ChildErrors += (int)child["errors"]!;
        m_ChildWarnings += (int)child["warnings"]!;
        if (child["failure"] is { } failure)
            Fail((string)failure!);
    }

    public string ToJson()
    {
        m_Values["errors"] = Errors;
        m_Values["warnings"] = Warnings;
        return m_Values.ToJsonString();
    }
}
