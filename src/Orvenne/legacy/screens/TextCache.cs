namespace Orvenne.Legacy;

/// <summary>Texts built once per key (a text number, a value and the language); emptied when it grows past 512.</summary>
public sealed class TextCache
{
    // The key comparer is made with the cache (the runtime makes a tuple key's default one at the first key found again).
    private readonly Dictionary<(int, long, bool), string> _map = new(EqualityComparer<(int, long, bool)>.Default);

    public string? Find((int, long, bool) key) => _map.TryGetValue(key, out var s) ? s : null;

    public string Put((int, long, bool) key, string text)
    {
        if (_map.Count >= 512) _map.Clear();
        return _map[key] = text;
    }
}
