using Engine.Diagnostics;
using Engine.Net;

namespace Engine.Bundles;

/// <summary>
/// One load of a bundle at a version: from the cache when intact, else over HTTP. Poll it once per
/// frame (timed sequences do): <see cref="Progress"/> rises to 1, then <see cref="IsDone"/> turns true
/// with either <see cref="Bundle"/> or <see cref="Error"/>. Reading and checking the file run off the
/// main thread so a large bundle does not stall frames.
/// </summary>
public sealed class BundleDownload : IDisposable
{
    private HttpRequest? _request;
    private Task<(AssetBundle? Bundle, string? Error)>? _work;
    private (AssetBundle? Bundle, string? Error)? _result;

    private BundleDownload(string url, int version)
    {
        Url = url;
        Version = version;
    }

    public string Url { get; }
    public int Version { get; }

    /// <summary>True when the bundle came from the cache without a download.</summary>
    public bool FromCache { get; private set; }

    public bool IsDone => Result != null;

    public float Progress => IsDone ? 1f : _request?.DownloadProgress * 0.95f ?? 0f;

    /// <summary>Null unless the load failed; then the reason (HTTP status, time-out, damaged download).</summary>
    public string? Error => Result?.Error;

    public AssetBundle? Bundle => Result?.Bundle;

    internal static BundleDownload Start(string url, int version)
    {
        var download = new BundleDownload(url, version);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            download._result = (null, $"Not an http or https address: {url}");
        else if (BundleCache.IsVersionCached(url, version))
        {
            download.FromCache = true;
            download._work = Task.Run(() => download.LoadCached());
        }
        else
        {
            download.Fetch();
        }
        return download;
    }

    /// <summary>Abandons a download still running; a bundle already made stays usable.</summary>
    public void Dispose() => _request?.Dispose();

    private (AssetBundle? Bundle, string? Error)? Result
    {
        get
        {
            if (_result != null) return _result;
            if (_request is { IsDone: true } request && _work == null)
                _work = request.Error is { } error
                    ? Task.FromResult<(AssetBundle?, string?)>((null, error))
                    : Task.Run(() => Check(request.Bytes));
            if (_work is { IsCompleted: true } work)
            {
                _work = null;
                if (work.IsFaulted)
                {
                    _result = (null, $"Bundle could not be loaded: {work.Exception!.InnerException!.Message}");
                    return _result;
                }
                if (work.Result is (null, null))
                {
                    Fetch();
                    return null;
                }
                _result = work.Result;
                _request = null;
            }
            return _result;
        }
    }

    /// <summary>The cached bundle, or (null, null) when the file was damaged and has been discarded.</summary>
    private (AssetBundle?, string?) LoadCached()
    {
        try
        {
            return (AssetBundle.FromFile(BundleCache.PathOf(Url, Version), NameOf(Url)), null);
        }
        catch (BundleFormatException e)
        {
            Log.Warning($"Bundle cache: {Url} version {Version} is damaged ({e.Message}); downloading it again");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Bundle cache: {Url} version {Version} cannot be read ({e.Message}); downloading it again");
        }
        BundleCache.Discard(Url, Version);
        return (null, null);
    }

    private (AssetBundle?, string?) Check(byte[] bytes)
    {
        if (!AssetBundle.TryFromBytes(bytes, NameOf(Url), out var bundle, out var error))
            return (null, $"Downloaded bundle is damaged: {error}");
        BundleCache.Store(Url, Version, bytes);
        // Once kept in the cache, the bundle reads its assets from there instead of holding every byte.
        return (bundle!.ReadingFrom(BundleCache.PathOf(Url, Version)), null);
    }

    private void Fetch()
    {
        FromCache = false;
        _request = HttpRequest.Get(Url, ReplyLimit.Bundle with { DeclaredLength = BundleReader.DeclaredFileLength });
    }

    private static string NameOf(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) ? Path.GetFileName(uri.AbsolutePath) : url;
}
