using MakerServer.Cloud;
using Microsoft.AspNetCore.Http.Features;

namespace MakerServer.Endpoints;

/// <summary>
/// Reads the form of a cloud exchange under limits of its own: a body larger than the exchange
/// takes is refused before it is read, with a reply that says so, rather than read whole.
/// </summary>
internal static class CloudForm
{
    public static async Task<(IFormCollection? Form, IResult? Refusal)> ReadAsync(HttpRequest request, long maxBodyBytes, int maxValueLength, string tooLarge)
    {
        if (!request.HasFormContentType) return (null, Replies.BadRequest(CloudCode.No, "The request must be form-encoded."));
        if (request.ContentLength > maxBodyBytes) return (null, TooLarge(tooLarge));
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size) size.MaxRequestBodySize = maxBodyBytes;
        request.HttpContext.Features.Set<IFormFeature>(new FormFeature(request, new FormOptions { ValueLengthLimit = maxValueLength }));
        try
        {
            return (await request.ReadFormAsync(request.HttpContext.RequestAborted), null);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, TooLarge(tooLarge));
        }
        catch (InvalidDataException)
        {
            // The form reader's own limits: a value, a key or the count of values over them.
            return (null, TooLarge(tooLarge));
        }
    }

    public static IResult TooLarge(string desc) => Replies.Of(new { code = CloudCode.No, desc }, StatusCodes.Status413PayloadTooLarge);
}
