using Engine.Hosting;

namespace Engine.Tests.Support;

/// <summary>Gives each test a fresh headless host with an empty world.</summary>
public abstract class HostTest : IDisposable
{
    protected HostTest() => Host = new HeadlessHost();

    protected HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();
}
