/*
 * Checks the files XmlParser.Write produces: layout, omitted members, enciphered values, appending
 * and failure. Most tests write to a path in the temporary data folder, then inspect the file with
 * XDocument or read it back through XmlParser. In the Write calls, the first flag starts a new
 * file instead of appending, the second enciphers the values, and the third limits the output to
 * public members.
 */
using System.Xml.Linq;
using Engine.Diagnostics;
using Game.data;

namespace Game.Tests.data;

public sealed class XmlParserWriteTests : IDisposable
{
    private readonly TempFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    private string PathOf(string name) => Path.Combine(_folders.Data, name);

    [Fact]
    public void Written_layout_is_root_list_record_members_in_declaration_order_with_plain_decimals()
    {
        var path = PathOf("girls.xml");
        XmlParser.Write([new GirlData { girlNo = 1, buyLook = -1, lookChange = 0 }], path, true, false, true, false);

        var root = XDocument.Load(path).Root!;
        Assert.Equal("Root", root.Name.LocalName);
        // Single also proves that one object gives exactly one record element inside the list.
        var record = root.Element("GirlDataList")!.Elements().Single();
        Assert.Equal("GirlData", record.Name.LocalName);
        Assert.Equal(["girlNo:1", "buyLook:-1", "lookChange:0"], record.Elements().Select(e => e.Name.LocalName + ":" + e.Value));
        // HasAttributes counts namespace declarations too, so even an xmlns on the root would fail
        // here.
        Assert.DoesNotContain(root.DescendantsAndSelf(), e => e.HasAttributes);
    }

    [Fact]
    public void Members_without_a_value_are_not_written()
    {
        var path = PathOf("days.xml");
        XmlParser.Write([new DayData { day_no = 3 }], path, true, false, true, false);

        // The unset members must be left out altogether, not written as empty elements.
        Assert.Equal(["day_no"], XDocument.Load(path).Descendants("DayData").Single().Elements().Select(e => e.Name.LocalName));
    }

    [Fact]
    public void Enciphered_records_read_back_equal_and_hold_no_plain_value()
    {
        var path = PathOf("photos.xml");
        var photos = new[] { new PhotoData { groupNo = 4, girlNo = 5, have = 1 }, new PhotoData { groupNo = 1, girlNo = 2, have = 0 } };

        XmlParser.Write(photos, path, true, true, true, false);
        // The flag after the path must match the one used for writing, or the values would be read
        // as plain text.
        var back = XmlParser.Read<PhotoData>(path, true, false, false);

        Assert.Equal([(4, 5, 1), (1, 2, 0)], back.Select(p => (p.groupNo, p.girlNo, p.have)));
        // Base64 turns 16 bytes into 24 characters, so each value fills one cipher block whatever
        // number it holds. Element names stay readable, which is why PhotoData can still be found.
        Assert.All(XDocument.Load(path).Descendants("PhotoData").Elements(), e => Assert.Equal(24, e.Value.Length));
    }

    [Fact]
    public void Appending_keeps_the_existing_records_and_adds_a_missing_list_element_after_the_roots_children()
    {
        // The existing record sits directly under Root, with no PhotoDataList. The first write
        // must create that element after the last child, and the second must reuse it.
        var path = _folders.DataFile("photos.xml", "<Root><Other /><PhotoData><groupNo>9</groupNo></PhotoData></Root>");

        XmlParser.Write([new PhotoData { groupNo = 4, girlNo = 1, have = 0 }], path, false, false, true, false);
        XmlParser.Write([new PhotoData { groupNo = 4, girlNo = 2, have = 0 }], path, false, false, true, false);

        var root = XDocument.Load(path).Root!;
        Assert.Equal(["Other", "PhotoData", "PhotoDataList"], root.Elements().Select(e => e.Name.LocalName));
        // Reading collects the loose record and the two in the list, in document order.
        Assert.Equal([9, 4, 4], XmlParser.Read<PhotoData>(path, false, false, false).Select(p => p.groupNo));
        Assert.Equal(2, root.Element("PhotoDataList")!.Elements().Count());
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole()
    {
        using var log = new LogCapture();
        // The closing Root tag is missing, so the append cannot parse what is already there.
        var path = _folders.DataFile("girls.xml", "<Root><GirlDataList><GirlData><girlNo>1</girlNo></GirlData></GirlDataList>");
        var before = File.ReadAllText(path);

        XmlParser.Write([new GirlData { girlNo = 2 }], path, false, false, true, false);
        // This one fails on the record itself, since an empty TalkData has no type. The path is
        // new, so no partial file may appear.
        XmlParser.Write([new TalkData()], PathOf("talk.xml"), true, false, true, false);

        Assert.Equal(before, File.ReadAllText(path));
        Assert.False(File.Exists(PathOf("talk.xml")));
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("XmlParser: Error encountered: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Other_kinds_convert_by_the_standard_rules_and_visibility_decides_what_is_written()
    {
        using var log = new LogCapture();
        var path = PathOf("kinds.xml");
        var sample = new KindSample { Ratio = 0.25, Flag = true, When = new DateTime(2026, 5, 1, 8, 30, 0), Note = "n" };

        // The third flag is false here, which lets the non-public secret through; the write to
        // public.xml below sets it to true.
        XmlParser.Write([sample], path, true, false, false, false);
        var written = XDocument.Load(path).Descendants("KindSample").Single().Elements().Select(e => e.Name.LocalName).ToList();
        XmlParser.Write([sample], PathOf("public.xml"), true, false, true, false);
        var back = XmlParser.Read<KindSample>(path, false, true, false).Single();

        Assert.Equal(["Ratio", "Flag", "When", "Id", "secret", "Note"], written);
        Assert.DoesNotContain("secret", File.ReadAllText(PathOf("public.xml")));
        // The unsupported Guid is logged as an error but does not end the record: Note, which
        // follows Id in the file, is still read.
        Assert.Equal((0.25, true, sample.When, Guid.Empty, "n"), (back.Ratio, back.Flag, back.When, back.Id, back.Note));
        Assert.True(log.Contains(LogLevel.Error, "XmlParser: Property of type [Guid] not supported"));
    }
}
