namespace Orvenne;

// Formatted texts that the older menus draw every frame, made once per template and argument (a few
// hundred at most; the cache starts afresh past that), so that an open menu builds no string a frame.
public partial class gameSystem
{
    // The key comparers are made with the caches: the runtime's default comparer of a tuple key is otherwise made at
    // the first key found again, in a menu's first frame.
    private readonly Dictionary<(string, string), string> _menuTexts = new(EqualityComparer<(string, string)>.Default);
    private readonly Dictionary<(string, int), string> _menuNumberTexts = new(EqualityComparer<(string, int)>.Default);

    /// <summary><paramref name="template"/> with {0} filled by <paramref name="arg"/>, made once.</summary>
    public string MenuText(string template, string arg)
    {
        if (_menuTexts.TryGetValue((template, arg), out string? s)) return s;
        if (_menuTexts.Count > 256) _menuTexts.Clear();
        return _menuTexts[(template, arg)] = TextFormat.Format(template, arg);
    }

    /// <summary><paramref name="template"/> with {0} filled by <paramref name="arg"/>, made once.</summary>
    public string MenuText(string template, int arg)
    {
        if (_menuNumberTexts.TryGetValue((template, arg), out string? s)) return s;
        if (_menuNumberTexts.Count > 256) _menuNumberTexts.Clear();
        return _menuNumberTexts[(template, arg)] = TextFormat.Format(template, arg);
    }

    private readonly Dictionary<(string, string), string> _menuJoins = new(EqualityComparer<(string, string)>.Default);

    /// <summary>Two texts joined, made once.</summary>
    public string MenuJoin(string a, string b)
    {
        if (_menuJoins.TryGetValue((a, b), out string? s)) return s;
        if (_menuJoins.Count > 256) _menuJoins.Clear();
        return _menuJoins[(a, b)] = a + b;
    }
}
