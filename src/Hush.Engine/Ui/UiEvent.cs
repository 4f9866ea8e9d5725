namespace Hush.Engine.Ui;

/// <summary>An interface event without a value (a click): listeners run in the order they were added.</summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();

    /// <summary>The number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener.</summary>
    public void AddListener(Action listener) => _listeners.Add(listener);

    /// <summary>Removes one listener; an unknown one is ignored.</summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls every listener; ones added while it runs wait for the next call.</summary>
    public void Invoke()
    {
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++)
            _listeners[i]();
    }

    internal UiEvent Copy()
    {
        var copy = new UiEvent();
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}
