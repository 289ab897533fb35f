/*
 * Resolves inheritance between the rows of one table, depth first. Link calls GetItem for each id,
 * and GetItem runs linkFunc on a row the first time it is asked for. When linkFunc calls
 * ParseBaseClassAndLink on the linker it receives, each base goes through GetItem in turn and is
 * finished before it is handed to the callback. m_Linking holds the path being worked on and
 * exposes cycles, while m_LinkCompleted keeps a finished row from being linked again.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tobrel.Database;

public abstract partial class DataRow
{
    /// <summary>Links rows that inherit from other rows, bases first.</summary>
    public sealed class DatabaseLinker<T>
        where T : DataRow
    {
        public delegate void LinkerProc(T item, DatabaseLinker<T> linker);

        /// <summary>
        /// Asked only for ids that the table lacks. Its row is used as it comes: it is neither
        /// linked here nor added to the table.
        /// </summary>
        public delegate T? ExternalResolverFunc(string baseClass);

        /// <summary>
        /// The order is the base's index in the split list: for "A,B" the calls are B with 1, then
        /// A with 0.
        /// </summary>
        public delegate void InheritFunction(T source, int order);

        public LinkerProc? linkFunc;
        public ExternalResolverFunc? externalResolverFunc;

        readonly List<string> m_Linking = [];
        readonly HashSet<string> m_LinkCompleted = [];
        /// <summary>
        /// The caller's own dictionary once Link has begun, so a row removed there is also gone for
        /// later lookups.
        /// </summary>
        Dictionary<string, T> m_Db = [];

        string LinkingStack => string.Join(">", m_Linking);

        /// <summary>Links every row. A row that fails is removed from the table.</summary>
        public void Link(Dictionary<string, T> dict)
        {
            Helper.EXPECT(linkFunc != null, "Set linkFunc before calling Link()", failThrow: true);
            m_Db = dict;
            m_LinkCompleted.Clear();
            m_Linking.Clear();
            // The keys are copied because failing rows are removed during the loop.
            foreach (string id in dict.Keys.ToArray())
            {
                try
                {
                    GetItem(id);
                }
                catch (Exception e)
                {
                    Log.Error($"DataRow {id} Linking failed, item is auto removed. Exception info: {e}");
                    // The exception skipped the removals in GetItem. Ids left behind would make
                    // later rows look circular.
                    m_Linking.Clear();
                    // Only the row whose turn it is gets removed. If A and B name each other as
                    // base, A fails and goes; B then finds no A and, unless the external resolver
                    // knows it, is linked with a warning.
                    dict.Remove(id);
                }
            }
        }

        /// <summary>The row, linked first if it was not yet.</summary>
        public T? GetItem(string id)
        {
            if (!m_Db.TryGetValue(id, out T? row))
            {
                return null;
            }

            // An id still on the path was reached again through its own bases. Without this test
            // the recursion would not end.
            if (m_Linking.Contains(id))
            {
                throw new InvalidOperationException($"Circular dependency found on {id}, linking stack ='{LinkingStack}'");
            }

            if (!m_LinkCompleted.Contains(id))
            {
                m_Linking.Add(id);
                linkFunc!(row, this);
                // Marked only after linkFunc returns, so a row that threw does not count as
                // linked.
                m_LinkCompleted.Add(id);
                m_Linking.Remove(id);
            }

            return row;
        }

        public bool TryGetItem(string id, [NotNullWhen(true)] out T? item)
        {
            // A false result means that the id is not in the table. A circular dependency or a
            // failing linkFunc still throws.
            item = GetItem(id);
            return item != null;
        }

        /// <summary>Hands each row of a comma-separated list of bases to a callback, from the last to the first.</summary>
        public void ParseBaseClassAndLink(string? baseClassIds, InheritFunction inheritFunc)
        {
            string[] ids = Helper.SplitString(baseClassIds ?? "", ',');
            // Going backwards makes the first listed base the last to be applied, so with a
            // callback that overwrites, the first one wins.
            for (int order = ids.Length - 1; order >= 0; order--)
            {
                string id = ids[order];
                if (id.Length == 0 || Helper.IsNullKeyword(id))
                {
                    continue;
                }

                if ((GetItem(id) ?? externalResolverFunc?.Invoke(id)) is { } source)
                {
                    inheritFunc(source, order);
                }
                else
                {
                    Log.Warning($"Cannot ParseBaseClassAndLink {typeof(T).FullName}, no class id {id} found, "
                        + $"linking stack ='{LinkingStack}'");
                }
            }
        }
    }
}
