using System.Text.RegularExpressions;

namespace Game.Tests.content;

/// <summary>
/// The numeral style of the Japanese texts: kanji for small counts and days used as words (一人,
/// 三日, 一回), half-width Arabic digits for clock times, dates, money and numbers over ten, never
/// full-width digits. Finds the breaches a reader can tell from the text alone.
/// </summary>
public static partial class JapaneseNumerals
{
    // Set phrases whose kanji numerals are words, not numbers.
    private static readonly string[] Phrases = ["四六時中", "八百屋", "嘘八百", "十八番"];

    public static IEnumerable<string> Faults(string text)
    {
        var plain = Phrases.Aggregate(text, (t, p) => t.Replace(p, new string('・', p.Length), StringComparison.Ordinal));
        if (FullWidthDigit().IsMatch(plain)) yield return "full-width digits; write half-width ones";
        foreach (Match m in MixedClock().Matches(plain)) yield return $"\"{m.Value}\" mixes digits and kanji; write it in Arabic digits";
        foreach (Match m in KanjiClock().Matches(plain)) yield return $"\"{m.Value}\" is a clock time; write it in Arabic digits";
        foreach (Match m in KanjiMonth().Matches(plain)) yield return $"\"{m.Value}\" is a date; write it in Arabic digits";
        foreach (Match m in KanjiMoney().Matches(plain)) yield return $"\"{m.Value}\" is money; write it in Arabic digits";
        foreach (Match m in KanjiRun().Matches(plain))
            if (OverTen(m.Value)) yield return $"\"{m.Value}\" is over ten; write it in Arabic digits";
        foreach (Match m in DigitCount().Matches(plain)) yield return $"\"{m.Value}\" is a small count; write it in kanji";
    }

    /// <summary>
    /// A run of kanji numerals over ten: several figures ("十五", "四百", "二〇"), but not "五六人"-style
    /// guesses; a lone 百, 千 or 万 is taken for a word (万全, 百貨店).
    /// </summary>
    private static bool OverTen(string run)
    {
        if (run.Length < 2) return false;
        const string figures = "一二三四五六七八九";
        var guess = run.Length == 2 && figures.IndexOf(run[0]) >= 0 && figures.IndexOf(run[1]) == figures.IndexOf(run[0]) + 1;
        return !guess;
    }

    [GeneratedRegex("[０-９]")]
    private static partial Regex FullWidthDigit();

    // 時 starting a word is no clock time: 一時間, 一時的, 一時停止, 一時保存.
    [GeneratedRegex("[〇一二三四五六七八九十零]+時(?![間代期的点刻計停保帰預休])")]
    private static partial Regex KanjiClock();

    [GeneratedRegex("[0-9]+[時度][〇一二三四五六七八九十]+分")]
    private static partial Regex MixedClock();

    [GeneratedRegex("[〇一二三四五六七八九十]+月(?![曜])")]
    private static partial Regex KanjiMonth();

    [GeneratedRegex("[〇一二三四五六七八九十百千万]+円")]
    private static partial Regex KanjiMoney();

    // Runs before 時, 月 or 円 are reported as clock times, dates or money.
    [GeneratedRegex("(?<![〇一二三四五六七八九十百千万])[〇一二三四五六七八九十百千万]+(?![〇一二三四五六七八九十百千万時月円])")]
    private static partial Regex KanjiRun();

    [GeneratedRegex("(?<![0-9.月])(?:10|[1-9])(?:人|回|つ|個|匹|枚|冊|杯|度|日|週間|年間|ヶ月|か月|歳)")]
    private static partial Regex DigitCount();
}
