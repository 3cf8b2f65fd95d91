/*
 * Reads named request values through one shared check, TryRead, so query and form input follow the
 * same rules. TryQuery and TryFormAsync only supply the lookup, and values come back in the order
 * of the names.
 */
using Microsoft.Extensions.Primitives;

namespace MakerServer.Endpoints;

/// <summary>Reads the named query or form values of a request, each present once, non-empty and of bounded length.</summary>
internal static class Parameters
{
    private const int MaxLength = 256;

    public static bool TryRead(Func<string, StringValues> source, string[] names, out string[] values, out string problem)
    {
        values = new string[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var found = source(names[i]);
            // A repeated name such as lang=en&lang=ja has Count 2 and becomes null here; the
            // branch below then tells repeated from missing. An empty value counts as missing.
            var value = found.Count == 1 ? found[0] : null;
            if (string.IsNullOrEmpty(value))
            {
                problem = found.Count > 1 ? $"Parameter '{names[i]}' is given more than once." : $"Parameter '{names[i]}' is missing.";
                return false;
            }
            // A value of 256 characters passes and one of 257 is refused.
            if (value.Length > MaxLength)
            {
                problem = $"Parameter '{names[i]}' is longer than {MaxLength} characters.";
                return false;
            }
            values[i] = value;
        }
        problem = "";
        return true;
    }

    public static bool TryQuery(HttpRequest request, out string[] values, out string problem, params string[] names) =>
        TryRead(n => request.Query[n], names, out values, out problem);

    /// <summary>Reads form fields; a request that is not form-encoded is refused.</summary>
    public static async Task<(bool Ok, string[] Values, string Problem)> TryFormAsync(HttpRequest request, params string[] names)
    {
        // Checked first because ReadFormAsync throws on other content types. The returned array is
        // empty, so callers must test Ok before indexing.
        if (!request.HasFormContentType) return (false, [], "The request must be form-encoded.");
        var form = await request.ReadFormAsync(request.HttpContext.RequestAborted);
        var ok = TryRead(n => form[n], names, out var values, out var problem);
        return (ok, values, problem);
    }
}
