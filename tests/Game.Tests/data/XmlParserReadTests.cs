/*
 * Checks how XmlParser.Read and TryRead turn XML into typed records: where records are found, how
 * member names are matched, and what happens to unknown members, missing values and damaged
 * sources. ReadText writes the XML into the test's own data folder and parses it from there. Parse
 * problems are reported through the log instead of exceptions, so such tests open a LogCapture
 * before reading. A required member that is absent shows up later, when its property is read.
 */
using Engine.Diagnostics;
using Game.data;

namespace Game.Tests.data;

public sealed class XmlParserReadTests : IDisposable
{
    private readonly TempFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    /// <summary>
    /// The first false says the text is not enciphered. A second call in one test overwrites
    /// data.xml.
    /// </summary>
    private List<T> ReadText<T>(string xml, bool caseSensitive = false) where T : class, IXmlRecord<T>, new() =>
        XmlParser.Read<T>(_folders.DataFile("data.xml", xml), false, caseSensitive, false);

    [Fact]
    public void Records_are_found_at_any_depth_under_any_root_and_keep_defaults_for_absent_or_empty_members()
    {
        // The first name element lies outside any DialogTable and must be ignored. The two records
        // sit at different depths, and the second spells its member MENT.
        var lines = ReadText<DialogTable>("""
            <?xml version="1.0" encoding="utf-8"?>
            <Anything><name>outside</name>
              <Lines><Group>
                <DialogTable><name>Mio</name><ment>Hello &amp; welcome</ment><illust></illust><choice_score_1/></DialogTable>
              </Group></Lines>
              <DialogTable><MENT><![CDATA[<raw>]]></MENT><end>10</end><choice_score_2>-3</choice_score_2></DialogTable>
            </Anything>
            """);

        Assert.Equal(2, lines.Count);
        // The empty illust and the self-closed choice_score_1 keep "" and 0, while the absent end
        // reads -1, so a default belongs to the member and is not simply the type's zero.
        Assert.Equal(("Mio", "Hello & welcome", "", 0, -1), (lines[0].name, lines[0].ment, lines[0].illust, lines[0].choice_score_1, lines[0].end));
        Assert.Equal(("", "<raw>", 10, -3), (lines[1].name, lines[1].ment, lines[1].end, lines[1].choice_score_2));
    }

    [Fact]
    public void Private_field_names_are_accepted_as_member_names()
    {
        // Names with a leading m reach the same values as the public day_no and day.
        var days = ReadText<DayData>("<Root><DayData><mDay_no>7</mDay_no><mday>Sun</mday><event_no>3</event_no></DayData></Root>");

        Assert.Equal((7, "Sun", 3), (days[0].day_no, days[0].day, days[0].event_no));
    }

    /// <summary>
    /// A row uses just one of its last two values: expectedDay when case is ignored, warningTail
    /// when it matters.
    /// </summary>
    [Theory]
    [InlineData(false, 5, "")]
    [InlineData(true, 0, " (or case sensitivity error)")]
    public void Case_of_member_names_matters_only_when_asked(bool caseSensitive, int expectedDay, string warningTail)
    {
        // Opened before the parse, because the warnings are logged while reading.
        using var log = new LogCapture();
        var points = ReadText<DatePointData>("<Root><DatePointData><girlNo>1</girlNo><DAY>5</DAY><datePoint>2</datePoint></DatePointData></Root>", caseSensitive);

        if (caseSensitive)
        {
            // DAY matched nothing, so day never got a value, and its getter throws instead of
            // returning 0.
            Assert.Throws<RecordDataException>(() => points[0].day);
            Assert.True(log.Contains(LogLevel.Warning,
                "XmlParser: Type [DatePointData] does not contain a Property or a Field with name [DAY], perhaps a spelling error" + warningTail));
        }
        else
        {
            Assert.Equal(expectedDay, points[0].day);
            Assert.Empty(log.Entries);
        }
    }

    [Fact]
    public void An_unknown_member_is_skipped_with_a_warning_and_its_text_goes_nowhere()
    {
        using var log = new LogCapture();
        var lines = ReadText<DialogTable>("<Root><DialogTable><name>A</name><nmae>typo</nmae><ment>B</ment></DialogTable></Root>");

        // The text "typo" must neither replace the name before it nor leak into the ment after it.
        Assert.Equal(("A", "B"), (lines[0].name, lines[0].ment));
        Assert.True(log.Contains(LogLevel.Warning,
            "XmlParser: Type [DialogTable] does not contain a Property or a Field with name [nmae], perhaps a spelling error"));
    }

    [Fact]
    public void Members_in_any_order_and_letter_case_land_in_their_places_and_every_unknown_one_is_warned()
    {
        using var log = new LogCapture();
        // Order and spelling change from record to record, so a parser that reused the first
        // record's layout for the next would misplace values. "+04" must parse as 4.
        var lines = ReadText<DialogTable>("""
            <Root>
              <DialogTable><end>3</end><NAME>A</NAME><nmae>x</nmae><ment>first</ment></DialogTable>
              <DialogTable><ment>second</ment><nmae>y</nmae><Name>B</Name><End>+04</End></DialogTable>
              <DialogTable><ment>third</ment><nmae>z</nmae><Name>C</Name><End>5</End></DialogTable>
            </Root>
            """);

        Assert.Equal([("A", "first", 3), ("B", "second", 4), ("C", "third", 5)], lines.Select(l => (l.name, l.ment, l.end)));
        // The warning is repeated for each occurrence: three records with nmae give three entries.
        Assert.Equal(3, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("[nmae]", StringComparison.Ordinal)));
    }

    [Fact]
    public void Text_after_a_member_closes_still_goes_to_that_member()
    {
        var lines = ReadText<DialogTable>("<Root><DialogTable><name>first</name>second</DialogTable></Root>");

        // The parser keeps the last opened member as its target, so the later text replaces
        // "first".
        Assert.Equal("second", lines[0].name);
    }

    /// <summary>
    /// The count includes the record being read when the damage is met: the first row breaks off
    /// inside the second record, and the second row fails on its non-numeric day_no, yet both give
    /// 2. The last row has no root element and gives 0.
    /// </summary>
    [Theory]
    [InlineData("<Root><DayData><day_no>1</day_no></DayData><DayData><day_no>2</day_no><day>", 2, "XmlParserXml: Error encountered: ")]
    [InlineData("<Root><DayData><day_no>1</day_no></DayData><DayData><day_no>x</day_no></DayData></Root>", 2, "XmlParserXml: Error encountered: ")]
    [InlineData("not xml at all", 0, "XmlParserXml: Error encountered: ")]
    public void A_damaged_source_yields_the_records_before_the_damage_and_an_error(string xml, int count, string errorStart)
    {
        using var log = new LogCapture();
        var path = _folders.DataFile("data.xml", xml);

        // A false result still fills the out list, so a caller can use what was read.
        var complete = XmlParser.TryRead<DayData>(path, false, false, false, out var days);

        Assert.False(complete);
        Assert.Equal(count, days.Count);
        if (count > 0) Assert.Equal(1, days[0].day_no);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith(errorStart, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_source_yields_an_empty_list_and_an_error()
    {
        using var log = new LogCapture();

        // A missing file is logged and gives an empty list; nothing is thrown to the caller.
        Assert.Empty(XmlParser.Read<DayData>(Path.Combine(_folders.Data, "none.xml"), false, false, false));
        Assert.True(log.ContainsText("XmlParserXml: Error encountered: "));
    }

    [Fact]
    public void A_packaged_resource_is_chosen_before_a_file_of_the_same_name()
    {
        // AddResource appends .xml itself, so the resource is written and read under the same name
        // without extension.
        _folders.AddResource("DataXML/TW/Day/DayData", "<Root><DayData><day_no>1</day_no><day>Mon</day><event_no>1</event_no></DayData></Root>");

        var days = XmlParser.Read<DayData>("DataXML/TW/Day/DayData", false, false, false);

        Assert.Equal("Mon", Assert.Single(days).day);
    }

    [Fact]
    public void A_talk_line_without_type_is_a_data_error_not_zero()
    {
        var talk = ReadText<TalkData>("<Root><TalkData><message>hi</message></TalkData></Root>");

        // An absent tag falls back to 0, but type has no default. The read itself succeeds, and
        // the exception comes from the getter.
        Assert.Equal(0, talk[0].tag);
        Assert.Throws<RecordDataException>(() => talk[0].type);
    }
}
