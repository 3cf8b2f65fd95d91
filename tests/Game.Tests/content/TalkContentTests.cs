/*
 * Follows the answers of each talk through its rows: a choice row offers tags, and later rows
 * carry a tag to belong to that answer's branch. Three tests load the talks through LoadTalks,
 * collect faults in the list also given to the loader, and assert it empty at the end. Ordinary
 * talks and gift talks share the row type but differ in their number of answers, so some rules ask
 * for the file's kind.
 */
using Game.data;

namespace Game.Tests.content;

/// <summary>Every talk present, loaded through the game's loader: answers that lead somewhere, and every branch reachable.</summary>
public sealed class TalkContentTests
{
    /// <summary>
    /// Values of row.type that the checks treat apart; rows of other types count as plain messages.
    /// </summary>
    private const int Choice = 2;
    private const int Picture = 3;

    public static TheoryData<string> Languages => new(ContentFolder.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_answer_has_its_branch_and_every_branch_an_answer(string language)
    {
        var faults = new List<string>();
        foreach (var (file, rows) in LoadTalks(language, faults))
        {
            // Filled while walking down the rows, so a tag counts as offered only below its
            // choice. If row 4 offers 1, 2 and 3, a row with tag 2 passes at row 5 but is a fault
            // at row 3.
            var offered = new HashSet<int>();
            var options = file.Kind == ContentKind.GiftTalk ? 2 : 3;
            foreach (var (row, i) in rows.Select((r, i) => (r, i)))
            {
                var where = $"{file} row {i + 1}";
                // Tag 0 belongs to no answer and needs no offer.
                if (row.tag != 0 && !offered.Contains(row.tag)) faults.Add($"{where}: tag {row.tag} is offered by no earlier answer");
                if (row.type != Choice) continue;
                var messages = new[] { row.select1_message, row.select2_message, row.select3_message };
                // The first answers must be filled and the rest empty: a gift talk has two texts
                // and a blank third, while for an ordinary talk Skip(3) leaves nothing to test.
                if (messages.Take(options).Any(m => m == "") || messages.Skip(options).Any(m => m != ""))
                    faults.Add($"{where}: a choice here has {options} answers");
                if (row.top_point is < 0 or > 3) faults.Add($"{where}: best answer {row.top_point} is not 1..3");
                foreach (var tag in Tags(row, options))
                {
                    // Sending an answer continues after the first row of its tag; without one the talk starts over.
                    if (!rows.Skip(i + 1).Any(r => r.tag == tag)) faults.Add($"{where}: answer tag {tag} has no rows");
                    // Added even when the tag has no rows, so that one mistake is not reported
                    // again as an answer never offered.
                    offered.Add(tag);
                }
                // Points are checked in ordinary talks only; a gift talk's are not read here.
                if (file.Kind == ContentKind.Talk && Points(row).Any(p => p < 0)) faults.Add($"{where}: negative points");
            }
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Gift_talks_offer_the_gifticon_and_carry_its_message(string language)
    {
        var faults = new List<string>();
        // The loader still reads both kinds, and the filter comes after, so faults it adds for
        // ordinary talks would fail this test as well.
        foreach (var (file, rows) in LoadTalks(language, faults).Where(t => t.File.Kind == ContentKind.GiftTalk))
        {
            if (!rows.Any(r => r.type == Choice)) faults.Add($"{file}: no gifticon choice");
            // The message has to be a picture row whose name is "0"; a picture under another name
            // does not count.
            if (!rows.Any(r => r.type == Picture && r.name == "0")) faults.Add($"{file}: no gifticon message");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_line_has_a_sender_and_a_text(string language)
    {
        var faults = new List<string>();
        foreach (var (file, rows) in LoadTalks(language, faults))
        {
            foreach (var (row, i) in rows.Select((r, i) => (r, i)))
            {
                var where = $"{file} row {i + 1}";
                // A choice row holds answers and has no sender or message of its own to check.
                if (row.type == Choice) continue;
                if (row.name == "") faults.Add($"{where}: no sender");
                // A picture from a name other than "0" may stand without text. One named "0" needs
                // a message, as a plain row does.
                var heroinePhoto = row.type == Picture && row.name != "0";
                if (!heroinePhoto && row.message == "") faults.Add($"{where}: empty message");
                // An empty name is not "0" either, so such a row has its profile picture checked
                // besides being reported for the missing sender.
                if (row.name != "0" && !ContentFolder.CatalogueNames.Contains(row.character))
                    faults.Add($"{where}: profile picture {row.character} is not in the art catalogue");
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>The tags of the first answers; a gift talk's third answer is absent, so its tag is never read.</summary>
    private static IEnumerable<int> Tags(TalkData row, int answers) =>
        Enumerable.Range(1, answers).Select(k => k switch { 1 => row.select1_tag, 2 => row.select2_tag, _ => row.select3_tag });

    /// <summary>
    /// Reads all three points whatever the number of answers, which suits ordinary talks, the only
    /// kind it is called for.
    /// </summary>
    private static IEnumerable<int> Points(TalkData row) => [row.select1_point, row.select2_point, row.select3_point];

    private static IEnumerable<(ContentFile File, List<TalkData> Rows)> LoadTalks(string language, List<string> faults) =>
        ContentFolder.LoadPresent<TalkData>(language, faults, ContentKind.Talk, ContentKind.GiftTalk);
}
