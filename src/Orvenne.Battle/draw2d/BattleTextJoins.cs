namespace Orvenne.Battle;

/// <summary>
/// The battle's lines made of parts (a skill's announcement around its name, a combatant's name and what it does, a
/// message and its second half, an enemy's title and name): each joined once and kept, so that a line shown again
/// makes no string. A line is found by its parts' texts, whichever strings hold them; one part alone, or none, is
/// handed back as it is, as joining would.
/// </summary>
public sealed class BattleTextJoins
{
    /// <summary>The most lines kept: past it the kept lines are let go and joined again as they are asked for.</summary>
    public const int MaxLines = 2048;

    private readonly Dictionary<(string, string, string, string), string> _lines = new(256);

    /// <summary>How many joined lines are kept.</summary>
    public int Count => _lines.Count;

    public string Join(string? a, string? b, string? c = null, string? d = null)
    {
        (a, b, c, d) = (a ?? "", b ?? "", c ?? "", d ?? "");
        int parts = (a.Length > 0 ? 1 : 0) + (b.Length > 0 ? 1 : 0) + (c.Length > 0 ? 1 : 0) + (d.Length > 0 ? 1 : 0);
        if (parts <= 1) return a.Length > 0 ? a : b.Length > 0 ? b : c.Length > 0 ? c : d;
        var key = (a, b, c, d);
        if (_lines.TryGetValue(key, out string? line)) return line;
        if (_lines.Count >= MaxLines) _lines.Clear();
        line = string.Concat(a, b, c, d);
        _lines[key] = line;
        return line;
    }
}
