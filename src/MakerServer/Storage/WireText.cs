namespace MakerServer.Storage;

/// <summary>
/// The game unescapes every reply before it parses it as JSON, so a quote, a backslash or a control
/// character inside a reply value would break the reply. Texts that go on the wire are checked when
/// they are created.
/// </summary>
public static class WireText
{
    public static string Require(string? text, string what, int maxLength = 200)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new ArgumentException($"{what} must not be empty.");
        if (text.Length > maxLength) throw new ArgumentException($"{what} is longer than {maxLength} characters.");
        if (text.Any(c => c is '"' or '\\' || char.IsControl(c)))
            throw new ArgumentException($"{what} must not contain quotes, backslashes or control characters.");
        return text;
    }

    /// <summary>Identifiers (coupon codes, event and app ids): letters, digits, '.', '-' and '_' only.</summary>
    public static string RequireId(string? text, string what, bool allowUnderscore = true)
    {
        Require(text, what, 64);
        if (!text!.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' || (allowUnderscore && c == '_')))
            throw new ArgumentException($"{what} may hold only letters, digits, '.', '-'{(allowUnderscore ? " and '_'" : "")}.");
        return text!;
    }
}
