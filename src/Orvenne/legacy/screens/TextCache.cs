namespace Orvenne.Legacy;

/// <summary>Texts built once per key (a text number, a value and the language); emptied when it grows past 512.</summary>
public sealed class TextCache
{
    // The key's own comparer: the tuple's default one compares through the runtime's default comparers of long and
    // bool, which code not yet optimised makes at the first key found again (176 B in a menu's first frame).
    private readonly Dictionary<(int, long, bool), string> _map = new(KeyComparer.Instance);

    public string? Find((int, long, bool) key) => _map.TryGetValue(key, out var s) ? s : null;

    public string Put((int, long, bool) key, string text)
    {
        if (_map.Count >= 512) _map.Clear();
        return _map[key] = text;
    }

    private sealed class KeyComparer : IEqualityComparer<(int, long, bool)>
    {
        public static readonly KeyComparer Instance = new();

        public bool Equals((int, long, bool) a, (int, long, bool) b) => a.Item1 == b.Item1 && a.Item2 == b.Item2 && a.Item3 == b.Item3;

        public int GetHashCode((int, long, bool) k) => HashCode.Combine(k.Item1, k.Item2, k.Item3);
    }
}
