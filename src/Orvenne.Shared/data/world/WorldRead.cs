namespace Orvenne.GDATA;

/// <summary>
/// Guarded reads of the installed world text tables for readers whose index comes from a script
/// variable or a speaker number (the shop prompt row, the banner's place, a speaker's name): an
/// index the table does not hold reads the empty value the reader asks for, never an exception, and
/// each kind of miss is logged once per installation of a game's tables.
/// </summary>
public static class WorldRead
{
    private static readonly HashSet<string> Missed = [];

    /// <summary>Called by the installation of a game's tables: the next miss of each kind is logged again.</summary>
    public static void Installed()
    {
        lock (Missed) Missed.Clear();
    }

    /// <summary>Logs the first miss of a kind: the index and what the table holds.</summary>
    public static void Miss(string kind, int index, int length)
    {
        lock (Missed)
        {
            if (!Missed.Add(kind)) return;
        }
        EngineLog.Warn($"world tables: no {kind} {index} (the installed table holds {length}); further misses of this kind are not logged");
    }

    /// <summary>Element i of a name table; "" and one log line per kind when the table has no element i.</summary>
    public static string Name(string[] table, int i, string kind)
    {
        if ((uint)i < (uint)table.Length) return table[i] ?? "";
        Miss(kind, i, table.Length);
        return "";
    }
}
