using MakerServer.Hosting;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Net.Http.Headers;

namespace MakerServer.Endpoints;

/// <summary>
/// The largest request body an exchange takes, and the reason given for a larger one; an exchange
/// without one of its own takes <see cref="ServerOptions.MaxFormBytes"/>.
/// </summary>
internal sealed record BodyLimit(long Bytes, string TooLarge)
{
    public const string DefaultTooLarge = "The request is larger than this exchange takes.";
    public const string NoUploads = "Uploads are not taken; the fields must be form-encoded.";

    /// <summary>
    /// How much of a refused body the server still reads and drops after its reply. Closing on unread
    /// bytes resets the connection, and a client still sending then loses the reply too; a body well
    /// past this is cut off all the same.
    /// </summary>
    public const long DrainBytes = 64 * 1024;

    /// <summary>
    /// Holds every request to its exchange's limit before any of the body is read: a multipart upload
    /// is refused (no exchange takes one), and so is a body announced larger than the limit. A body of
    /// unannounced length is cut off at the limit as it is read; the server answers that too. A refused
    /// body a little over the limit is drained after the reply so that the reply arrives; a larger one
    /// is not.
    /// </summary>
    public static void Enforce(WebApplication app, long defaultBytes) => app.Use(async (context, next) =>
    {
        var limit = context.GetEndpoint()?.Metadata.GetMetadata<BodyLimit>() ?? new BodyLimit(defaultBytes, DefaultTooLarge);
        var size = context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } feature ? feature : null;
        if (size != null) size.MaxRequestBodySize = limit.Bytes;
        var refusal = IsMultipart(context.Request) ? Replies.Refusal(StatusCodes.Status415UnsupportedMediaType, NoUploads)
            : context.Request.ContentLength > limit.Bytes ? Replies.Refusal(StatusCodes.Status413PayloadTooLarge, limit.TooLarge)
            : null;
        if (refusal == null)
        {
            await next(context);
            return;
        }
        if (size != null && context.Request.ContentLength <= limit.Bytes + DrainBytes) size.MaxRequestBodySize = context.Request.ContentLength;
        await refusal.ExecuteAsync(context);
    });

    private static bool IsMultipart(HttpRequest request) =>
        MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
        && type.Type.Equals("multipart", StringComparison.OrdinalIgnoreCase);
}
