using System.Diagnostics.CodeAnalysis;

namespace Tobrel.Database;

/// <summary>A row of a table read from YAML. It is committed once, which gives it its id and lets it parse its text fields.</summary>
[Shared]
public abstract partial class DataRow
{
    /// <summary>The row's key in its table; null until the row is committed.</summary>
    public string id = null!;

    /// <summary>Commits every row that has no id yet. A row that fails is logged and the others go on.</summary>
    public static void CommitDict<T>(Dictionary<string, T> dict)
        where T : DataRow
    {
        foreach (var (key, row) in dict)
        {
            try
            {
                if (row.id == null)
                {
                    row.id = key;
                    row.OnCommit();
                }
            }
            catch (Exception e)
            {
                Log.Error($"Error running CommitDict on {key}. (Error on next line for exception info)");
                Log.Exception(e);
            }
        }
    }

    public static void CommitDictNonNull<T>([NotNull] ref Dictionary<string, T>? dict)
        where T : DataRow
    {
        dict ??= [];
        CommitDict(dict);
    }

    public static DatabaseLinker<T> Link<T>(
        Dictionary<string, T> dict, DatabaseLinker<T>.LinkerProc linkFunc, DatabaseLinker<T>.ExternalResolverFunc? externalResolver = null)
        where T : DataRow
    {
        var linker = new DatabaseLinker<T> { linkFunc = linkFunc, externalResolverFunc = externalResolver };
        linker.Link(dict);
        return linker;
    }

    public override string ToString() => $"{GetType().FullName} {id}";

    protected abstract void OnCommit();
}
