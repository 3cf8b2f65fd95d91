/*
 * Runs as a coroutine that Init starts when a file name is set, fetching the bytes over HTTP or
 * from disk and yielding until they arrive. Success hands them to Load, which decodes and sets the
 * next state; failure logs and leaves State at Error. The open request sits in a field so that
 * OnDestroy can dispose it too.
 */
using System.Collections;
using Engine.Config;
using Engine.Diagnostics;
using Engine.Net;
using Engine.Timing;

namespace OrvoSDK;

// Loading the file named by FileName: a URL, or a name inside one of the application's folders.
public sealed partial class AdGifPlayer
{
    private HttpRequest? _request;

    /// <summary>The folder behind a <see cref="GifPath"/>.</summary>
    public static string FolderOf(GifPath path) => path switch
    {
        GifPath.PersistentDataPath => PlatformFolders.Data,
        GifPath.TemporaryCachePath => PlatformFolders.Cache,
        _ => Settings.Get(Engine.Storage.PackagedResources.RootSetting, AppContext.BaseDirectory),
    };

    private IEnumerator LoadFile()
    {
        if (string.IsNullOrEmpty(FileName))
        {
            Log.Warning("File name not set");
            yield break;
        }
        State = GifPlayerState.Loading;
        var isUrl = FileName.StartsWith("http", StringComparison.Ordinal);
        // A raw # would start a URL fragment, so "a#b.gif" becomes "a%23b.gif"; the disk branch
        // turns it back before reading.
        var address = (isUrl ? FileName : System.IO.Path.Combine(FolderOf(Path), FileName)).Replace("#", "%23");

        byte[]? bytes = null;
        string? error;
        if (isUrl)
        {
            ReleaseRequest();
            var request = _request = HttpRequest.Get(address, ReplyLimit.Picture);
            yield return new WaitUntil(() => request.IsDone);
            error = request.Error;
            if (error == null) bytes = request.Bytes;
            // Bytes and error are taken out before the request is disposed.
            ReleaseRequest();
        }
        else
        {
            var read = File.ReadAllBytesAsync(address.Replace("%23", "#"));
            yield return new WaitUntil(() => read.IsCompleted);
            // A faulted task wraps its cause in an AggregateException, hence InnerException; a
            // cancelled one has no exception and gets the fixed text.
            error = read.IsCompletedSuccessfully ? null : read.Exception?.InnerException?.Message ?? "read cancelled";
            if (error == null) bytes = read.Result;
        }

        if (error != null)
        {
            Log.Warning("File load error.\n" + error + "\nPath:" + HttpRequest.Escape(address));
            State = GifPlayerState.Error;
            yield break;
        }
        Load(bytes);
    }

    private void ReleaseRequest()
    {
        _request?.Dispose();
        _request = null;
    }
}
