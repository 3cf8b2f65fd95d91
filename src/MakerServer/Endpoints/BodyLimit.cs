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
    /// Holds every request to its exchange's limit before any of the body is read: a multipart upload
    /// is refused (no exchange takes one), and so is a body announced larger than the limit. A body of
    /// unannounced length is cut off at the limit as it is read; the server answers that too. The limit
    /// also stops the server draining a refused body after the reply.
    /// </summary>
    public static void Enforce(WebApplication app, long defaultBytes) => app.Use(async (context, next) =>
    {
        var limit = context.GetEndpoint()?.Metadata.GetMetadata<BodyLimit>() ?? new BodyLimit(defaultBytes, DefaultTooLarge);
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size) size.MaxRequestBodySize = limit.Bytes;
        var refusal = IsMultipart(context.Request) ? Replies.Refusal(StatusCodes.Status415UnsupportedMediaType, NoUploads)
            : context.Request.ContentLength > limit.Bytes ? Replies.Refusal(StatusCodes.Status413PayloadTooLarge, limit.TooLarge)
            : null;
        if (refusal == null) await next(context);
        else await refusal.ExecuteAsync(context);
    });

    private static bool IsMultipart(HttpRequest request) =>
        MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
        && type.Type.Equals("multipart", StringComparison.OrdinalIgnoreCase);
}
