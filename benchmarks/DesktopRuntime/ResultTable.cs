/*
 * Writes the comparison table to standard output: Print builds the rows as strings first, because
 * the column widths come from the longest cell, then pads and writes them.
 */
using System.Globalization;

namespace DesktopRuntime;

/// <summary>The figures of the game and the bare reference side by side, with the ratios game / bare.</summary>
public static class ResultTable
{
    private static readonly string[] Headings = ["", "first picture", "still CPU", "animated CPU", "RSS still", "RSS animated"];

    public static void Print(SubjectFigures game, SubjectFigures bare, TimeSpan phase)
    {
        string[][] rows =
        [
            Headings,
            Row("game", game),
            Row("bare Raylib-cs", bare),
            ["game / bare",
                Ratio(game.FirstPicture.TotalSeconds, bare.FirstPicture.TotalSeconds),
                Ratio(game.Still.CpuPercent, bare.Still.CpuPercent),
                Ratio(game.Animated.CpuPercent, bare.Animated.CpuPercent),
                Ratio(game.Still.ResidentMegabytes, bare.Still.ResidentMegabytes),
                Ratio(game.Animated.ResidentMegabytes, bare.Animated.ResidentMegabytes)],
        ];
        // The widths index every row by heading column, so a new figure needs a heading, a cell in
        // Row and a ratio; a shorter row would throw here.
        var widths = Enumerable.Range(0, Headings.Length).Select(column => rows.Max(row => row[column].Length)).ToArray();
        Console.WriteLine();
        Console.WriteLine($"Desktop runtime, {phase.TotalSeconds:0.#} s a phase; CPU is the share of one core, RSS the resident memory at the phase's end");
        foreach (var row in rows)
            Console.WriteLine(string.Join("  ", row.Select((cell, column) => column == 0 ? cell.PadRight(widths[column]) : cell.PadLeft(widths[column]))));
    }

    private static string[] Row(string subject, SubjectFigures figures) =>
    [
        subject,
        Format($"{figures.FirstPicture.TotalSeconds:0.00} s"),
        Format($"{figures.Still.CpuPercent:0.0} %"),
        Format($"{figures.Animated.CpuPercent:0.0} %"),
        Format($"{figures.Still.ResidentMegabytes:0} MB"),
        Format($"{figures.Animated.ResidentMegabytes:0} MB"),
    ];

    /// <summary>
    /// A CPU share is 0 when the process gained no clock tick in the phase, and the cell then shows
    /// a dash; 3.0 against 1.5 gives 2.00x.
    /// </summary>
    private static string Ratio(double game, double bare) => bare > 0 ? Format($"{game / bare:0.00}x") : "-";

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given, so cells keep a
    /// decimal point on any locale.
    /// </summary>
    private static string Format(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
