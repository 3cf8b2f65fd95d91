/*
 * Walks the arguments as pairs of option and value and throws ArgumentException on anything else,
 * which Program answers with the usage text and exit code 2.
 */
using System.Globalization;

namespace DesktopRuntime;

public enum BareMode { Still, Animated }

/// <summary>The command line: the length of each measured phase, or the bare reference's mode when started as the reference.</summary>
public sealed record Options(TimeSpan Phase, BareMode? Bare)
{
    public const string Usage = "usage: DesktopRuntime [--seconds <1..600>]   (--bare still|animated is the reference the benchmark starts itself)";

    public static Options Parse(string[] args)
    {
        var seconds = 10.0;
        BareMode? bare = null;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                // A missing value is null and fails to parse, and NaN fails the range test, so
                // both fall through to the default case and throw.
                case "--seconds" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && seconds is >= 1 and <= 600:
                    i++;
                    break;
                case "--bare" when value is "still" or "animated":
                    bare = value == "still" ? BareMode.Still : BareMode.Animated;
                    i++;
                    break;
                default:
                    throw new ArgumentException($"Not understood: {string.Join(' ', args[i..Math.Min(i + 2, args.Length)])}");
            }
        }
        // Without --seconds the phase is 10 s; a null Bare makes Program run the benchmark itself.
        return new Options(TimeSpan.FromSeconds(seconds), bare);
    }
}
