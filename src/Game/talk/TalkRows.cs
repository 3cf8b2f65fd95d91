using System.Globalization;
using Engine.Diagnostics;
using Game.data;

namespace Game.talk;

/// <summary>Reading talk rows safely: a value the file left out or spoilt counts as its plain default, and says so in the log.</summary>
public static class TalkRows
{
    public const int TextLine = 1;
    public const int ChoiceLine = 2;
    public const int PictureLine = 3;

    public static int Type(TalkData row) => Int(row, r => r.type, TextLine);

    public static int Tag(TalkData row) => Int(row, r => r.tag, 0);

    public static bool IsText(TalkData row) => Type(row) is not (ChoiceLine or PictureLine);

    public static int Int(TalkData row, Func<TalkData, int> member, int fallback)
    {
        try
        {
            return member(row);
        }
        catch (RecordDataException e)
        {
            Log.Warning("talk: " + e.Message + "; taken as " + fallback.ToString(CultureInfo.InvariantCulture));
            return fallback;
        }
    }

    /// <summary>A number shown in a label; anything else is 0.</summary>
    public static int Number(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
