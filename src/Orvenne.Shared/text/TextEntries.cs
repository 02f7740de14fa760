namespace Orvenne.Text;

/// <summary>
/// The entries of one text bank: numbered entries 0 to Count - 1 (named "no0", "no1", ...) and a few
/// named ones ("___FUNC___", "___DATE___", or the named texts of bank X). Readers always get a string:
/// an entry that nothing filled (or a number or name outside the bank) reads as "". <see cref="IsSet(int)"/>
/// tells the two apart. Only the fill operations and the JSON override write entries, at start-up.
/// </summary>
public sealed class TextEntries
{
    private readonly string?[] _values;
    private readonly string[] _names;
    private readonly string?[] _named;

    public TextEntries(int count, params string[] names)
    {
        _values = new string?[count];
        _names = names;
        _named = new string?[names.Length];
    }

    /// <summary>Number of numbered entries.</summary>
    public int Count => _values.Length;

    /// <summary>The named entries beside the numbered ones, in their fixed order.</summary>
    public IReadOnlyList<string> NamedEntries => _names;

    public string this[int k]
    {
        get => (uint)k < (uint)_values.Length ? _values[k] ?? "" : "";
        internal set => Set(k, value);
    }

    /// <summary>A named entry ("___FUNC___"); "" when unset or not an entry of this bank.</summary>
    public string this[string name] => Get(name) ?? "";

    public bool IsSet(int k) => (uint)k < (uint)_values.Length && _values[k] != null;

    public bool IsSet(string name) => Get(name) != null;

    /// <summary>True when <paramref name="name"/> is the name of an entry of this bank.</summary>
    public bool HasEntry(string name) => TryResolve(name, out _, out _);

    /// <summary>Number of entries (numbered and named) that hold a text.</summary>
    public int SetCount
    {
        get
        {
            int n = 0;
            foreach (string? v in _values) if (v != null) n++;
            foreach (string? v in _named) if (v != null) n++;
            return n;
        }
    }

    /// <summary>Moves on whenever an entry is set or the bank is cleared: copies of entries compare it to know they are stale.</summary>
    public int Version { get; private set; }

    internal void Set(int k, string? value)
    {
        if ((uint)k < (uint)_values.Length) _values[k] = value;
        Version++;
    }

    /// <summary>Sets the entry of that name (null: no text); false when the bank has no such entry.</summary>
    internal bool TrySet(string name, string? value)
    {
        if (!TryResolve(name, out int number, out int named)) return false;
        if (number >= 0) _values[number] = value;
        else _named[named] = value;
        Version++;
        return true;
    }

    /// <summary>Leaves every entry without text (a language's filling starts from here).</summary>
    public void Clear()
    {
        Array.Clear(_values);
        Array.Clear(_named);
        Version++;
    }

    private string? Get(string name)
    {
        if (!TryResolve(name, out int number, out int named)) return null;
        return number >= 0 ? _values[number] : _named[named];
    }

    /// <summary>
    /// Resolves an entry name exactly (case matters): "no" and the number in decimal without leading
    /// zeros, inside the bank, or one of the named entries.
    /// </summary>
    private bool TryResolve(string name, out int number, out int named)
    {
        number = -1;
        named = Array.IndexOf(_names, name);
        if (named >= 0) return true;
        if (!TryParseNumberName(name, out number) || number >= _values.Length)
        {
            number = -1;
            return false;
        }
        return true;
    }

    /// <summary>Reads "no&lt;K&gt;" (K decimal, no sign, no leading zeros) as K.</summary>
    public static bool TryParseNumberName(string name, out int k)
    {
        k = -1;
        if (name.Length < 3 || name.Length > 11 || name[0] != 'n' || name[1] != 'o') return false;
        if (name[2] == '0' && name.Length > 3) return false;
        long v = 0;
        for (int i = 2; i < name.Length; i++)
        {
            char c = name[i];
            if (c < '0' || c > '9') return false;
            v = v * 10 + (c - '0');
        }
        if (v > int.MaxValue) return false;
        k = (int)v;
        return true;
    }
}
