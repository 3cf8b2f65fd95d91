namespace Engine.Net;

/// <summary>Follows one reply's body, as it arrives, against its <see cref="ReplyLimit"/>.</summary>
internal sealed class ReplyMeter(ReplyLimit limit)
{
    private long? _declared;
    private long _probedAt;

    /// <summary>Why a reply announced at this length is refused before it is read; null when it is not.</summary>
    public string? Refuses(long? announced) => announced > limit.MaxBytes ? TooLarge : null;

    /// <summary>Why the body so far is over its limit; null while it is within.</summary>
    public string? Check(ReadOnlySpan<byte> body)
    {
        if (body.Length > limit.MaxBytes) return TooLarge;
        // Probing each time the body has doubled keeps reading a long manifest linear in its length.
        if (_declared == null && limit.DeclaredLength is { } declaredLength && body.Length >= 2 * _probedAt)
        {
            _probedAt = body.Length;
            _declared = declaredLength(body);
            if (_declared > limit.MaxBytes) return TooLarge;
        }
        return body.Length > _declared ? $"Reply too large: longer than the {_declared} bytes it declares" : null;
    }

    private string TooLarge => $"Reply too large: more than the {limit.MaxBytes} bytes allowed for a {limit.Kind} reply (setting {limit.Setting})";
}
