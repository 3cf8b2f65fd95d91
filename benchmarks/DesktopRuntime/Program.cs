using DesktopRuntime;

// Desktop runtime of the game against a bare Raylib-cs program drawing the same pictures, each
// started as a new user would on a fresh virtual display: time to the first picture, processor
// share on a still and on an animated screen, and resident memory.
Options options;
try
{
    options = Options.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(Options.Usage);
    return 2;
}

try
{
    if (options.Bare is { } mode) return BareProgram.Run(mode, Repository.Find());
    Stopping.Listen();
    return Benchmark.Run(options.Phase);
}
catch (Exception) when (Stopping.Token.IsCancellationRequested)
{
    // Ctrl+C in a terminal reaches the game as well, which then ends on its own: still a stop.
    Console.Error.WriteLine("Stopped; every started process has ended.");
    return 130;
}
catch (Exception e)
{
    // Caught, not left unhandled: only then do the cleanups on the way out run.
    Console.Error.WriteLine($"Benchmark failed ({e.GetType().Name}): {e.Message}");
    return 1;
}
