namespace Pellimor.Playtest;

/// <summary>Places the zero-width spaces of th.yaml between the words of libthai's dictionary, keeping the glossary's terms whole.</summary>
sealed class ThaiBreaksCommand : ICommand
{
    public string Usage => "thai-breaks";

    public void Run(Arguments arguments, Report report)
    {
        string path = Path.Join(Resources.Root, "languages", "th.yaml");
        using var breaks = ThaiWordBreaks.OfGlossary();

        int removed = 0, added = 0, changed = 0;
        var lines = File.ReadAllLines(path).Select(line =>
        {
            string placed = breaks.Place(line, ref removed, ref added);
            changed += placed == line ? 0 : 1;
            return placed;
        }).ToList();
        File.WriteAllLines(path, lines);

        report["textsChanged"] = changed;
        report["breaksRemoved"] = removed;
        report["breaksAdded"] = added;
    }
}
