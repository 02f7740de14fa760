namespace Orvenne.Engine.Ui;

/// <summary>
/// A list of listeners called in the order they were added. Listeners can be removed one by one (by
/// identity) or all at once; a listener added or removed while the event fires takes effect from the next call.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = [];
    private bool _changed;

    public int Count => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public bool RemoveListener(Action listener)
    {
        bool removed = _listeners.Remove(listener);
        _changed |= removed;
        return removed;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke()
    {
        Settle();
        foreach (var l in _snapshot) l();
    }

    /// <summary>Takes the listeners as the next call will see them now (a screen made ahead: its first call makes nothing).</summary>
    public void Settle()
    {
        if (!_changed) return;
        _snapshot = _listeners.ToArray();
        _changed = false;
    }
}

/// <summary>A list of listeners taking one argument; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = [];
    private bool _changed;

    public int Count => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _changed = true;
    }

    public bool RemoveListener(Action<T> listener)
    {
        bool removed = _listeners.Remove(listener);
        _changed |= removed;
        return removed;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke(T value)
    {
        Settle();
        foreach (var l in _snapshot) l(value);
    }

    /// <summary>Takes the listeners as the next call will see them now (a screen made ahead: its first call makes nothing).</summary>
    public void Settle()
    {
        if (!_changed) return;
        _snapshot = _listeners.ToArray();
        _changed = false;
    }
}
