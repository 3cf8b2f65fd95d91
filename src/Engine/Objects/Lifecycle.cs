namespace Engine.Objects;

/// <summary>Runs the first-frame and per-frame calls of every enabled component of active objects.</summary>
public static class Lifecycle
{
    private static readonly List<Component> Live = new();
    private static readonly HashSet<Component> Known = new();

    internal static void Register(Component c)
    {
        if (Known.Add(c)) Live.Add(c);
    }

    internal static void Unregister(Component c)
    {
        if (Known.Remove(c)) Live.Remove(c);
    }

    private static Component[] _snapshot = new Component[64];

    /// <summary>Calls Start on components that have not started yet, then Update on all.</summary>
    internal static void RunFrame()
    {
        var count = TakeSnapshot();
        for (var i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            if (c.Started || !c.isActiveAndEnabled) continue;
            c.Started = true;
            c.Start();
        }
        for (var i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            if (c.Started && c.isActiveAndEnabled) c.Update();
        }
        Array.Clear(_snapshot, 0, count);
    }

    /// <summary>Calls LateUpdate after every Update and timed sequence of the frame.</summary>
    internal static void RunLateFrame()
    {
        var count = TakeSnapshot();
        for (var i = 0; i < count; i++)
        {
            var c = _snapshot[i];
            if (c.Started && c.isActiveAndEnabled) c.LateUpdate();
        }
        Array.Clear(_snapshot, 0, count);
    }

    // Components may be added or destroyed during the calls, so walk a copy; the buffer is reused.
    private static int TakeSnapshot()
    {
        if (_snapshot.Length < Live.Count) _snapshot = new Component[Live.Count * 2];
        Live.CopyTo(_snapshot);
        return Live.Count;
    }

    internal static void Broadcast(Action<Component> call)
    {
        foreach (var c in Live.ToArray())
            if (!c.IsDestroyed) call(c);
    }

    internal static void Reset()
    {
        Live.Clear();
        Known.Clear();
    }
}
