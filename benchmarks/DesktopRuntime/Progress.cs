namespace DesktopRuntime;

/// <summary>Progress lines, kept apart from the figures by an indent.</summary>
public static class Progress
{
    public static void Say(string line) => Console.WriteLine("  " + line);
}
