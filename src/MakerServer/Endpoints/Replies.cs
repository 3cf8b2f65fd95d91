using System.Text.Encodings.Web;
using System.Text.Json;

namespace MakerServer.Endpoints;

/// <summary>
/// JSON replies as the game reads them. The game unescapes a reply before parsing it, so texts
/// are written as plain UTF-8 rather than as "\u" escapes.
/// </summary>
internal static class Replies
{
    public static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };

    public static IResult Of(object value, int status = StatusCodes.Status200OK) =>
        Results.Json(value, Json, "application/json; charset=utf-8", status);

    /// <summary>The code with which every server refuses.</summary>
    public const string No = "N";

    /// <summary>The reply to a request refused whole, before its exchange looks at it.</summary>
    public static IResult Refusal(int status, string desc) => Of(new { code = No, desc }, status);

    /// <summary>The reply to a request that lacks a parameter or has a malformed one.</summary>
    public static IResult BadRequest(string code, string desc) => Of(new { code, desc }, StatusCodes.Status400BadRequest);
}
