using System.Runtime.InteropServices;

namespace Pellimor.Playtest;

/// <summary>The system's Thai word dictionary (libthai's), with words of our own added, and its word breaker.</summary>
sealed class ThaiDictionary : IDisposable
{
    const string Breaker = "libthai.so.0";
    const string Trie = "libdatrie.so.1";

    readonly nint m_Breaker;

    /// <param name="words">Names and terms that the dictionary lacks; they are never broken.</param>
    public ThaiDictionary(IEnumerable<string> words)
    {
        string system = Path.Join(Environment.GetEnvironmentVariable("LIBTHAI_DICTDIR") ?? "/usr/share/libthai", "thbrk.tri");
        nint trie = File.Exists(system) ? trie_new_from_file(system) : 0;
        if (trie == 0)
            throw new PlaytestFailure($"There is no Thai dictionary at {system}. Install libthai0 and libthai-data.");

        string ours = Path.GetTempFileName();
        try
        {
            foreach (string word in words)
                trie_store(trie, CodePoints(word), 0);
            m_Breaker = trie_save(trie, ours) == 0 ? th_brk_new(ours) : 0;
        }
        finally
        {
            trie_free(trie);
            File.Delete(ours);
        }

        if (m_Breaker == 0)
            throw new PlaytestFailure("The Thai dictionary could not be extended.");
    }

    /// <summary>Where a run of Thai letters parts into words: the index of each word's first letter but the first.</summary>
    public int[] BreaksIn(string thai)
    {
        var breaks = new int[thai.Length + 1];
        int count = th_brk_wc_find_breaks(m_Breaker, CodePoints(thai), breaks, (nuint)breaks.Length);
        return [.. breaks[..Math.Max(count, 0)].Where(index => index > 0 && index < thai.Length)];
    }

    public void Dispose() => th_brk_delete(m_Breaker);

    /// <summary>Both libraries take text as zero-ended UCS-4; Thai letters are each one UTF-16 unit.</summary>
    static uint[] CodePoints(string text) => [.. text.Select(letter => (uint)letter), 0];

    [DllImport(Trie)]
    static extern nint trie_new_from_file(string path);

    [DllImport(Trie)]
    static extern int trie_store(nint trie, uint[] key, int data);

    [DllImport(Trie)]
    static extern int trie_save(nint trie, string path);

    [DllImport(Trie)]
    static extern void trie_free(nint trie);

    [DllImport(Breaker)]
    static extern nint th_brk_new(string path);

    [DllImport(Breaker)]
    static extern int th_brk_wc_find_breaks(nint breaker, uint[] text, int[] breaks, nuint length);

    [DllImport(Breaker)]
    static extern void th_brk_delete(nint breaker);
}
