using MakerServer.Cloud;
using Microsoft.AspNetCore.Http.Features;

namespace MakerServer.Endpoints;

/// <summary>
/// Reads the form of a cloud exchange under a value limit of its own; the body was held to the
/// exchange's <see cref="BodyLimit"/> before it was read, and one that overruns it is refused with the
/// exchange's own reason rather than read whole.
/// </summary>
internal static class CloudForm
{
    public static async Task<(IFormCollection? Form, IResult? Refusal)> ReadAsync(HttpRequest request, int maxValueLength, string tooLarge)
    {
        if (!request.HasFormContentType) return (null, Replies.BadRequest(CloudCode.No, "The request must be form-encoded."));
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

    public static IResult TooLarge(string desc) => Replies.Refusal(StatusCodes.Status413PayloadTooLarge, desc);
}
