using Engine.Hosting;
using Engine.Objects;
using Engine.Rendering;
using Engine.Widgets;
using Gif.Tests.Support;
using OrvoSDK;

namespace Gif.Tests.Player;

/// <summary>A headless world with one object carrying a raw image and a GIF player.</summary>
public sealed class PlayerFixture : IDisposable
{
    public PlayerFixture(Action<AdGifPlayer>? configure = null, Func<GameObject, Component>? target = null)
    {
        Host = new HeadlessHost();
        Object = new GameObject("gif");
        Target = target?.Invoke(Object) ?? Object.AddComponent<RawImage>();
        Player = Object.AddComponent<AdGifPlayer>();
        if (configure == null) return;
        configure(Player);
        Player.Init();
    }

    /// <summary>Bounds waits on another thread; only a hang comes near it.</summary>
    public static readonly TimeSpan Hang = TimeSpan.FromSeconds(10);

    public HeadlessHost Host { get; }
    public GameObject Object { get; }
    public Component Target { get; }
    public AdGifPlayer Player { get; }

    /// <summary>Sets the decoding settings (and any others) before the fixture's <see cref="AdGifPlayer.Init"/>.</summary>
    public static Action<AdGifPlayer> Mode(bool threaded, bool cache, bool bufferAll, Action<AdGifPlayer>? more = null) => p =>
    {
        p.UseThreadedDecoder = threaded;
        p.CacheFrames = cache;
        p.BufferAllFrames = bufferAll;
        more?.Invoke(p);
    };

    /// <summary>Runs of equal values: (value, how many frames in a row).</summary>
    public static List<(int Value, int Count)> Runs(List<int> shown)
    {
        var runs = new List<(int, int)>();
        foreach (var v in shown)
            if (runs.Count > 0 && runs[^1].Item1 == v) runs[^1] = (v, runs[^1].Item2 + 1);
            else runs.Add((v, 1));
        return runs;
    }

    /// <summary>
    /// Frames of 0.1 s, each a solid colour whose red channel is 10 times its number: 10, 20, 30...
    /// from <paramref name="first"/> (at most 7 in all).
    /// </summary>
    public static byte[] SolidFrames(int count, int delayHundredths = 10, bool damagedAfter = false, int first = 1, int width = 4, int height = 3)
    {
        var palette = Enumerable.Range(0, 8).Select(i => new[] { (byte)(i * 10), (byte)0, (byte)0 }).ToArray();
        var builder = new GifBuilder(width, height) { GlobalTable = palette }.Loop(0);
        for (var f = first; f < first + count; f++)
            builder.Image(new GifImage(0, 0, width, height, Enumerable.Repeat((byte)f, width * height).ToArray()) { Control = new GifControl(1, delayHundredths) });
        return damagedAfter ? [.. builder.Build(trailer: false), 0x99] : builder.Build();
    }

    /// <summary>Adds the picture element named by kind: "sprite", "material" or "raw".</summary>
    public static Func<GameObject, Component> MakeTarget(string kind) => kind switch
    {
        "sprite" => o => o.AddComponent<Sprite>(),
        "material" => o => o.AddComponent<MaterialRenderer>(),
        _ => o => o.AddComponent<RawImage>(),
    };

    /// <summary>The texture the target draws.</summary>
    public Texture? TargetTexture => Target switch
    {
        Sprite s => s.CustomTexture,
        MaterialRenderer m => m.Material.MainTexture,
        RawImage r => r.Texture,
        _ => null,
    };

    /// <summary>The red channel of the shown frame (which frame it is), or -1 before the first.</summary>
    public int Shown => Player.GifTexture is { } t && t.Version > 0 ? t.Pixels[0] / 10 : -1;

    /// <summary>Runs one 40-per-second frame, first letting the decode thread finish what was asked.</summary>
    public void Frame()
    {
        SpinWait.SpinUntil(() => Player.FrameIsReady || Player.State is GifPlayerState.Error or GifPlayerState.Disabled, 2000);
        Host.Frame();
    }

    /// <summary>Runs frames until the condition holds, giving real time to work off the main thread (file reads, HTTP).</summary>
    public bool RunUntil(Func<bool> condition, double seconds = 10)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds) return false;
            // The frame loop does not pump HTTP yet; do what it will do once per frame.
            Engine.Net.HttpRequests.Poll();
            Host.Frame();
            Thread.Sleep(2);
        }
        return true;
    }

    /// <summary>The frame shown after each of <paramref name="frames"/> frames.</summary>
    public List<int> Run(int frames)
    {
        var shown = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            Frame();
            shown.Add(Shown);
        }
        return shown;
    }

    public void Dispose()
    {
        GameObject.Destroy(Object);
        Host.Dispose();
    }
}
