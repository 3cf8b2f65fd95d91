using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Tests.frame;

/// <summary>A fresh headless host and a log capture for each test.</summary>
public abstract class FrameTest : IDisposable
{
    protected FrameTest()
    {
        Log.ToConsole = false;
        Host = new HeadlessHost();
        Logged = new LogCapture();
    }

    protected HeadlessHost Host { get; }
    protected LogCapture Logged { get; }

    public virtual void Dispose()
    {
        Logged.Dispose();
        Host.Dispose();
    }
}
