/*
 * Generates the story file the benchmark reads and tells XmlSerializer how it is laid out: a Root
 * element holding a DialogTableList of DialogTable records. Write emits the elements by hand, so
 * its names must stay in step with the attributes here and with DialogTable's members. Values
 * depend only on the line index, so the same count gives the same content each time.
 */
using System.Globalization;
using System.Xml;
using System.Xml.Serialization;
using Game.data;

namespace XmlRead;

/// <summary>A large story file in the shipped layout, and its shape for the standard serializer.</summary>
[XmlRoot("Root")]
public sealed class StoryFile
{
    [XmlArray("DialogTableList")]
    [XmlArrayItem("DialogTable")]
    public List<DialogTable> Lines { get; set; } = new();

    /// <summary>Writes a story of the given number of lines, shaped like the shipped ones: mostly speech, some choices, touches and music.</summary>
    public static void Write(string path, int lines)
    {
        using var writer = XmlWriter.Create(path, new XmlWriterSettings { Indent = true });
        writer.WriteStartElement("Root");
        writer.WriteStartElement("DialogTableList");
        for (var i = 0; i < lines; i++)
        {
            writer.WriteStartElement("DialogTable");
            writer.WriteElementString("name", i % 3 == 0 ? "主角" : "美緒");
            // The index at the end makes each line's text different.
            writer.WriteElementString("ment", "今天放學後，要不要一起去車站前的新咖啡店看看？聽說那裡的草莓蛋糕很好吃。 " + i.ToString(CultureInfo.InvariantCulture));
            writer.WriteElementString("character", i % 3 == 0 ? "" : "美緒1");
            writer.WriteElementString("face", i % 4 == 0 ? "smile" : "normal");
            writer.WriteElementString("background", i % 20 == 0 ? "bg_image1_school" : "");
            writer.WriteElementString("bgm", i % 50 == 0 ? "bgm_daily" : "");
            // Holds for 5, 15, 25 and so on, so 20,000 lines contain 2,000 with choices.
            if (i % 10 == 5)
            {
                writer.WriteElementString("choice_ment_1", "好啊，一起去吧！");
                writer.WriteElementString("choice_ment_2", "抱歉，今天有點事。");
                writer.WriteElementString("choice_tag_1", "太好了！那就約好了喔。");
                writer.WriteElementString("choice_tag_2", "這樣啊……那下次吧。");
                writer.WriteElementString("choice_score_1", "3");
                writer.WriteElementString("choice_score_2", "-1");
            }
            writer.WriteElementString("illust", "");
            // Only the last record gets 10; the rest get -1.
            writer.WriteElementString("end", i == lines - 1 ? "10" : "-1");
            writer.WriteElementString("voice_start", i % 3 == 0 ? "" : "00:00:" + (i % 50).ToString("00", CultureInfo.InvariantCulture) + ".5");
            writer.WriteElementString("voice_end", i % 3 == 0 ? "" : "00:00:" + (i % 50 + 3).ToString("00", CultureInfo.InvariantCulture) + ".0");
            writer.WriteEndElement();
        }
        writer.WriteEndElement();
        writer.WriteEndElement();
    }
}
