using System.Globalization;
using static Game.Tests.playthrough.RuleTables;

namespace Game.Tests.playthrough;

/// <summary>The talk rules: saved answers, the gift voucher and the credit at the talk's end.</summary>
public sealed partial class RulesModel
{
    private readonly Dictionary<string, string> _texts = new();

    /// <summary>Every stored text key the model has an opinion on (absent reads empty).</summary>
    public IReadOnlyDictionary<string, string> Texts => _texts;

    public void TalkOpened()
    {
        // A talk that was left resumes from its saved answers and counts their points again.
        _talkPoints = SavedPoints("talk_choice_1_key") + SavedPoints("talk_choice_2_key");
    }

    public void TalkAnswered(int tag, int points)
    {
        _talkPoints += points;
        var rows = files.Talk(Heroine + 1, Day.ToString(CultureInfo.InvariantCulture));
        var row = rows.Select((r, i) => (r, i)).Where(x => x.r.Number("tag") == tag).Select(x => x.i).DefaultIfEmpty(0).First();
        var text = string.Join("_", row, tag, points);
        var key = _texts.GetValueOrDefault("talk_choice_1_key", "") == "" ? "talk_choice_1_key" : "talk_choice_2_key";
        _texts[key] = text;
    }

    public void TalkLeft() => _talkPoints = 0;

    public void GiftBought()
    {
        if (Get("talk_gift_key") != 0) return;
        AddGold(-GiftPrice);
        Set("talk_gift_key", 1);
        Photos.Add((SelfPhotoGroup, Heroine + 1));
    }

    public void TalkEnded()
    {
        Add("charm_scorm", _talkPoints);
        Add("init_charm_scorm", _talkPoints);
        Set("play_day", Day + 1);
        Set("play_step", 1);
        _texts["talk_choice_1_key"] = "";
        _texts["talk_choice_2_key"] = "";
        Set("talk_gift_key", 0);
        _talkPoints = 0;
    }

    private int SavedPoints(string key)
    {
        var fields = _texts.GetValueOrDefault(key, "").Split('_');
        return fields.Length == 3 ? StoryFiles.Number(fields[2]) : 0;
    }
}
