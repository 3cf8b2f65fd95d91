using Engine.Objects;
using Game.data;

namespace Game.talk;

/// <summary>Sending an answer, keeping it in the stored keys, and replaying an interrupted talk from them.</summary>
public partial class Talk_Event
{
    private void SendAnswer(GameObject button)
    {
        if (talkEventFlag || waitingFor != TalkWait.Answer) return;
        waitingFor = TalkWait.None;
        tagNo = TalkRows.Number(TextOf(button, "tag"));
        SetText(myTalk, "txt", TextOf(button, "txt"));
        var points = TalkRows.Number(TextOf(button, "point"));
        choiceGroup?.SetActive(false);
        if (points > 0)
        {
            SetSprite(heart, "point", points == BigHeartPoints ? BigHeart : SmallHeart);
            mPoint += points;
            liveAnswers.Add(new AffectionMove(AffectionKind.TalkAnswer, TextOf(button, "txt"), points));
            talkHeart?.ShowHeart();
        }
        talkAddReflush(myTalk);
        // His answer's own row is skipped: the bubble already shows it.
        var answerRow = findTalkNo();
        talkNo = answerRow + 1;
        SaveAnswer(answerRow, points);
        StartLoad();
    }

    /// <summary>
    /// The first answer goes into the first key, each later one into the second. The second carries
    /// the points of every answer after the first, so a resume credits all the answers taken, not
    /// only the first and the latest.
    /// </summary>
    private void SaveAnswer(int answerRow, int points)
    {
        var first = Prefs.getPrefsString(Prefs.TALK_CHOICE_1_KEY);
        var key = first.Length == 0 ? Prefs.TALK_CHOICE_1_KEY : Prefs.TALK_CHOICE_2_KEY;
        var earlier = key == Prefs.TALK_CHOICE_2_KEY ? SavedChoice.Parse(key, Prefs.getPrefsString(key))?.Points ?? 0 : 0;
        Prefs.setPrefsString(key, new SavedChoice(answerRow, tagNo, earlier + points).ToString());
    }

    /// <summary>At start: the talk from its beginning, or replayed up to the last answer kept.</summary>
    public void checkChoiceKey()
    {
        var first = SavedChoice.Parse(Prefs.TALK_CHOICE_1_KEY, Prefs.getPrefsString(Prefs.TALK_CHOICE_1_KEY));
        var second = SavedChoice.Parse(Prefs.TALK_CHOICE_2_KEY, Prefs.getPrefsString(Prefs.TALK_CHOICE_2_KEY));
        if (second is { } latest)
        {
            mPoint += first?.Points ?? 0;
            Resume(latest);
        }
        else if (first is { } only) Resume(only);
        else StartLoad();
    }

    private void Resume(SavedChoice saved)
    {
        nextTalkBtn?.SetActive(false);
        talkNo = saved.Row;
        tagNo = saved.Tag;
        mPoint += saved.Points;
        reLoadTalkList(saved.Row, saved.Tag);
    }

    /// <summary>
    /// Puts the common text lines and the lines of the saved branch before the saved row into the chat
    /// at once, then goes on live from the saved row. A saved row past the end ends the talk rather
    /// than leaving it with nothing to wait for.
    /// </summary>
    public void reLoadTalkList(int saveTalkNo, int saveTagNo)
    {
        for (var i = 0; i < Math.Min(saveTalkNo, talkList.Count); i++)
        {
            var row = talkList[i];
            var tag = TalkRows.Tag(row);
            if (!TalkRows.IsText(row) || (tag != 0 && tag != saveTagNo)) continue;
            if (row.name == Protagonist)
            {
                SetText(myTalk, "txt", row.message);
                talkAddReflush(myTalk);
                continue;
            }
            FillSpeaker(girlTalk, row);
            SetText(girlTalk, "txt", row.message);
            talkAddReflush(girlTalk);
        }
        StartLoad();
    }
}
