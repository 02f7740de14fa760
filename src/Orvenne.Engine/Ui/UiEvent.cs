namespace Orvenne.Engine.Ui;

/// <summary>
/// A list of listeners called in the order they were added. Listeners can be removed one by one (by
/// identity) or all at once; a listener added or removed while the event fires takes effect from the next call.
/// A call makes nothing, its first one included.
/// </summary>
public sealed class UiEvent
{
    private readonly Listeners<Action> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public bool RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        var list = _listeners.BeginCall();
        try
        {
            for (int i = 0; i < list.Count; i++) list[i]();
        }
        finally
        {
            _listeners.EndCall(list);
        }
    }
}

/// <summary>A list of listeners taking one argument; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly Listeners<Action<T>> _listeners = new();

    public int Count => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public bool RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var list = _listeners.BeginCall();
        try
        {
            for (int i = 0; i < list.Count; i++) list[i](value);
        }
        finally
        {
            _listeners.EndCall(list);
        }
    }
}

/// <summary>
/// The listeners of an event. A call goes over the list itself; a change made while calls go over it puts the
/// changed listeners into a new list, so those calls go on over the list they began with, unchanged. Only such a
/// change copies anything.
/// </summary>
internal sealed class Listeners<TDelegate> where TDelegate : Delegate
{
    private List<TDelegate> _list = new();
    // The calls going over _list now.
    private int _calls;

    public int Count => _list.Count;

    public void Add(TDelegate listener) => Writable().Add(listener);

    public bool Remove(TDelegate listener)
    {
        int at = _list.IndexOf(listener);
        if (at < 0) return false;
        Writable().RemoveAt(at);
        return true;
    }

    public void Clear()
    {
        if (_list.Count == 0) return;
        if (_calls > 0) (_list, _calls) = (new List<TDelegate>(), 0);
        else _list.Clear();
    }

    private List<TDelegate> Writable()
    {
        if (_calls > 0) (_list, _calls) = (new List<TDelegate>(_list), 0);
        return _list;
    }

    /// <summary>The list a call goes over; the call hands it back to <see cref="EndCall"/>.</summary>
    public List<TDelegate> BeginCall()
    {
        _calls++;
        return _list;
    }

    public void EndCall(List<TDelegate> list)
    {
        // A list changed during the call was replaced, and the new one has calls of its own to count.
        if (ReferenceEquals(list, _list)) _calls--;
    }
}
