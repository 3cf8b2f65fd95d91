/*
 * Writes a generated story file to a temporary folder, has three readers take turns on it, and
 * prints the median time of each with its throughput. Each reader returns the number of records it
 * found, which must equal the number written, so a reader that skips data stops the run instead of
 * looking fast.
 */
using System.Diagnostics;
using System.Xml;
using System.Xml.Serialization;
using Engine.Diagnostics;
using Game.data;
using XmlRead;

// Reading one large story file three ways, in the same run: XmlParser (the game's reader),
// XmlSerializer (the standard alternative) and a bare XmlReader pass over every node (the floor).
const int lines = 20_000;
// Rounds below this number are run and checked but not recorded.
const int warmups = 5;
const int runs = 12;

Log.ToConsole = false;
var folder = Directory.CreateTempSubdirectory("corvalen-xmlread-");
var path = Path.Combine(folder.FullName, "girl1_school5.xml");
StoryFile.Write(path, lines);
var megabytes = new FileInfo(path).Length / 1_000_000.0;
// Built once outside the timings, as constructing an XmlSerializer is costly compared with using
// it.
var serializer = new XmlSerializer(typeof(StoryFile));

int ReadWithXmlParser() => XmlParser.Read<DialogTable>(path, false, false, false).Count;

int ReadWithXmlSerializer()
{
    using var stream = File.OpenRead(path);
    return ((StoryFile)serializer.Deserialize(stream)!).Lines.Count;
}

int ReadBare()
{
    using var stream = File.OpenRead(path);
    using var reader = XmlReader.Create(stream, new XmlReaderSettings { IgnoreWhitespace = true });
    // Counts records by element name and adds up the text lengths, so the text is really fetched;
    // a file without any text returns 0 and fails the count check.
    var records = 0;
    var characters = 0L;
    while (reader.Read())
    {
        if (reader.NodeType == XmlNodeType.Element && reader.Name == "DialogTable") records++;
        else if (reader.NodeType == XmlNodeType.Text) characters += reader.Value.Length;
    }
    return characters > 0 ? records : 0;
}

// The three readers take turns in every round, so warm-up and machine load fall on all alike.
(string Name, Func<int> Read)[] readers = [("XmlReader", ReadBare), ("XmlParser", ReadWithXmlParser), ("XmlSerializer", ReadWithXmlSerializer)];
// One list per reader, in the order of the readers array; the medians below rely on that order.
var times = readers.Select(_ => new List<double>()).ToArray();
for (var round = 0; round < warmups + runs; round++)
{
    for (var r = 0; r < readers.Length; r++)
    {
        var watch = Stopwatch.StartNew();
        if (readers[r].Read() != lines) throw new InvalidOperationException(readers[r].Name + " did not read every line");
        if (round >= warmups) times[r].Add(watch.Elapsed.TotalMilliseconds);
    }
}
// For 12 values this takes index 6, the seventh smallest, without averaging the middle two.
double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
var (bare, parser, standard) = (Median(times[0]), Median(times[1]), Median(times[2]));
folder.Delete(recursive: true);

Console.WriteLine($"story file: {lines} lines, {megabytes:F1} MB; median of {runs} reads");
// Megabytes are millions of bytes and times are milliseconds: 10 MB in 50 ms gives 200 MB/s.
Console.WriteLine($"bare XmlReader pass : {bare,8:F1} ms  ({megabytes / bare * 1000,6:F0} MB/s)  1.00x");
Console.WriteLine($"XmlParser           : {parser,8:F1} ms  ({megabytes / parser * 1000,6:F0} MB/s)  {parser / bare:F2}x the bare pass");
Console.WriteLine($"XmlSerializer       : {standard,8:F1} ms  ({megabytes / standard * 1000,6:F0} MB/s)  {standard / bare:F2}x the bare pass");
Console.WriteLine($"XmlParser / XmlSerializer: {parser / standard:F2}");
