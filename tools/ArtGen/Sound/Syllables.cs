namespace ArtGen.Sound;

/// <summary>
/// One spoken syllable: the consonants before it, the vowel it starts on and the one it glides to
/// ("hey" is e to i), the consonants that close it, and what follows (a pause in seconds, a stretch).
/// A syllable without a vowel ("hmm", "nn") hums on its nasal.
/// </summary>
internal sealed record Syllable(string Onset, char From, char To, string Coda, bool WordStart, bool WordEnd, float Pause, bool Stretched);

/// <summary>Splits a line of dialogue, written as it sounds, into syllables and the pauses between them.</summary>
internal static class Syllables
{
    private const string Letters = "aeiouy";

    public static List<Syllable> Of(string line)
    {
        var result = new List<Syllable>();
        var words = line.ToLowerInvariant().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var raw in words)
            foreach (var part in raw.Split('-'))
            {
                var letters = new string([.. part.Where(char.IsLetter)]);
                if (letters.Length == 0) continue;
                var pause = part.EndsWith("...", StringComparison.Ordinal) ? 0.22f : part.EndsWith(',') ? 0.12f : part == raw.Split('-')[^1] ? 0.05f : 0.07f;
                var stretched = part.Contains('~') || part.EndsWith("...", StringComparison.Ordinal);
                var syllables = Split(letters);
                for (var k = 0; k < syllables.Count; k++)
                {
                    var (onset, nucleus, coda) = syllables[k];
                    var last = k == syllables.Count - 1;
                    result.Add(new Syllable(onset, Vowel(nucleus, true), Vowel(nucleus, false), coda, k == 0, last, last ? pause : 0, last && stretched));
                }
            }
        return result;
    }

    /// <summary>Consonants, a run of vowel letters, and the consonants before the next vowel or the word's end.</summary>
    private static List<(string Onset, string Nucleus, string Coda)> Split(string word)
    {
        bool IsVowel(int i) => i < word.Length && Letters.Contains(word[i]) && !(word[i] == 'y' && i + 1 < word.Length && Letters.Contains(word[i + 1]));
        var parts = new List<(string, string, string)>();
        var i = 0;
        while (i < word.Length)
        {
            var start = i;
            while (i < word.Length && !IsVowel(i)) i++;
            var onset = word[start..i];
            if (i == word.Length)
            {
                if (parts.Count == 0) parts.Add(("", onset.Contains('n') ? "n" : "m", onset.TrimStart('h', 'm', 'n')));
                else parts[^1] = (parts[^1].Item1, parts[^1].Item2, parts[^1].Item3 + onset);
                break;
            }
            var vowelStart = i;
            while (i < word.Length && IsVowel(i)) i++;
            var nucleus = word[vowelStart..i];
            // A lone consonant between vowels starts the next syllable; of two or more, the first closes this one.
            var next = i;
            while (next < word.Length && !IsVowel(next)) next++;
            var coda = next < word.Length && next - i >= 2 ? word[i..(i + 1)] : next == word.Length ? word[i..] : "";
            i += coda.Length;
            parts.Add((onset, nucleus, coda));
        }
        return parts;
    }

    /// <summary>The vowel a spelling starts or ends on: "ee" is i, "oo" and "ou" are u, a final "y" or "w" glides to i or u.</summary>
    private static char Vowel(string nucleus, bool start)
    {
        if (nucleus is "n" or "m") return nucleus[0];
        var n = nucleus.Replace("ee", "i").Replace("oo", "u").Replace("ou", "u").Replace("ea", "i");
        var c = start ? n[0] : n[^1];
        return c == 'y' ? 'i' : c;
    }
}
