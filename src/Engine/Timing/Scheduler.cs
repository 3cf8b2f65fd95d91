namespace Engine.Timing;

/// <summary>Resumes timed sequences once per frame.</summary>
public static class Scheduler
{
    private static readonly List<Coroutine> Running = new();

    public static int Count => Running.Count;

    internal static void Start(Coroutine c)
    {
        Running.Add(c);
        c.Step();
        if (c.IsDone) Running.Remove(c);
    }

    /// <summary>Resumes every sequence whose wait is over and that has not run yet this frame.</summary>
    internal static void RunFrame()
    {
        foreach (var c in Running.ToArray())
        {
            if (c.IsDone || c.WaitsForEndOfFrame || c.LastStepFrame == Time.frameCount) continue;
            if (c.Ready) c.Step();
        }
        Running.RemoveAll(c => c.IsDone);
    }

    /// <summary>Resumes sequences that waited for the end of the frame.</summary>
    internal static void RunEndOfFrame()
    {
        foreach (var c in Running.ToArray())
        {
            if (c.IsDone || !c.WaitsForEndOfFrame) continue;
            c.ReleaseEndOfFrame();
            c.Step();
        }
        Running.RemoveAll(c => c.IsDone);
    }

    internal static void Reset() => Running.Clear();
}
