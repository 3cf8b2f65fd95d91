using System.Collections;
using System.Globalization;
using Engine.Objects;
using Engine.Timing;
using Engine.Widgets;
using Game.data;
using Game.frame;

namespace Game.talk;

/// <summary>The step sequence: which row comes next, and what each kind of row shows or waits for.</summary>
public partial class Talk_Event
{
    /// <summary>What the talk waits for from the player before it goes on.</summary>
    public enum TalkWait { None, Send, Answer, Photo }

    private Coroutine? _steps;

    /// <summary>What the step sequence stopped for; nothing while it runs or before it starts.</summary>
    public TalkWait waitingFor { get; private set; }

    /// <summary>Runs the step sequence unless it runs already or the talk waits for the player: one at a time, no row skipped.</summary>
    public void StartLoad()
    {
        if (_steps is { IsDone: false } || waitingFor != TalkWait.None) return;
        _steps = StartCoroutine(Steps());
    }

    private IEnumerator Steps()
    {
        while (true)
        {
            if (talkNo > talkList.Count - 1)
            {
                talkEndFlag = true;
                if (talkEventFlag) talkEventEndFlag = true;
                StartCoroutine(DelayOpenPopup());
                yield break;
            }
            talkData = getTalkDataRow(talkNo);
            if (talkData is not { } row) continue;
            switch (TalkRows.Type(row))
            {
                case TalkRows.ChoiceLine:
                    ShowChoice(row);
                    waitingFor = TalkWait.Answer;
                    yield break;
                case TalkRows.PictureLine:
                    talkEventChoiceGroup?.SetActive(false);
                    if (row.name == Protagonist)
                    {
                        SetText(gifticonTalk, "txt_bg/txt", row.message);
                        yield return new WaitForSeconds(TypingSeconds);
                        talkAddReflush(gifticonTalk);
                        continue;
                    }
                    FillSpeaker(girlTalkPhoto, row);
                    SetSprite(girlTalkPhoto, "photo", "bg_p16_4_self_" + (girlNo + 1).ToString(CultureInfo.InvariantCulture));
                    talkAddReflush(girlTalkPhoto);
                    nextTalkBtn?.SetActive(false);
                    waitingFor = TalkWait.Photo;
                    yield break;
                default:
                    choiceGroup?.SetActive(false);
                    talkEventChoiceGroup?.SetActive(false);
                    if (row.name != Protagonist)
                    {
                        FillSpeaker(girlTalk, row);
                        SetText(girlTalk, "txt", row.message);
                        nextTalkBtn?.SetActive(false);
                        ShowTyping(row);
                        yield return new WaitForSeconds(TypingSeconds);
                        typingBubble?.SetActive(false);
                        talkAddReflush(girlTalk);
                        continue;
                    }
                    SetPendingLine(row.message);
                    nextTalkBtn?.SetActive(true);
                    waitingFor = TalkWait.Send;
                    yield break;
            }
        }
    }

    /// <summary>Consumes the row at no: it is shown when common (closing any branch) or of the current branch; none past the end.</summary>
    public TalkData? getTalkDataRow(int no)
    {
        if (no < 0 || no >= talkList.Count) return null;
        talkNo++;
        var row = talkList[no];
        var tag = TalkRows.Tag(row);
        if (tag == 0)
        {
            tagNo = 0;
            return row;
        }
        return tag == tagNo ? row : null;
    }

    /// <summary>The first row of the current branch, or 0 when there is none.</summary>
    public int findTalkNo()
    {
        var index = talkList.FindIndex(r => TalkRows.Tag(r) == tagNo);
        return index < 0 ? 0 : index;
    }

    private void ShowChoice(TalkData row)
    {
        if (!talkEventFlag)
        {
            resetChoiceUISprite();
            string[] texts = [row.select1_message, row.select2_message, row.select3_message];
            int[] points = [TalkRows.Int(row, r => r.select1_point, 0), TalkRows.Int(row, r => r.select2_point, 0), TalkRows.Int(row, r => r.select3_point, 0)];
            for (var i = 0; i < talkBtn.Length; i++) FillAnswer(talkBtn[i], texts[i], SelectTag(row, i), points[i]);
            choiceGroup?.SetActive(true);
            nextTalkBtn?.SetActive(false);
            var top = TalkRows.Int(row, r => r.top_point, 0);
            if (top > 0) changeBtnNo = top;
            return;
        }
        string[] eventTexts = [row.select1_message, row.select2_message];
        for (var i = 0; i < talkEventBtn.Length; i++) FillAnswer(talkEventBtn[i], eventTexts[i], SelectTag(row, i), null);
        talkEventChoiceGroup?.SetActive(true);
        nextTalkBtn?.SetActive(false);
    }

    private static int SelectTag(TalkData row, int i) => i switch
    {
        0 => TalkRows.Int(row, r => r.select1_tag, 0),
        1 => TalkRows.Int(row, r => r.select2_tag, 0),
        _ => TalkRows.Int(row, r => r.select3_tag, 0),
    };

    private static void FillAnswer(GameObject? button, string text, int tag, int? points)
    {
        SetText(button, "txt", text);
        SetText(button, "tag", tag.ToString(CultureInfo.InvariantCulture));
        if (points is { } p) SetText(button, "point", p.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Every answer button back to the plain look.</summary>
    public void resetChoiceUISprite()
    {
        foreach (var button in talkBtn)
            if (button?.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = NormalAnswer;
    }

    /// <summary>The answer book marks the best answer of the row, or the one kept from the last row that had one.</summary>
    public void changeBtnImg()
    {
        if (changeBtnNo is < 1 or > 3) return;
        if (talkBtn[changeBtnNo - 1]?.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = BestAnswer;
    }

    /// <summary>"next_talk": his pending line goes into the chat and the talk goes on.</summary>
    private void SendLine()
    {
        if (talkEndFlag || waitingFor != TalkWait.Send) return;
        waitingFor = TalkWait.None;
        nextTalkBtn?.SetActive(false);
        talkAddReflush(myTalk);
        StartLoad();
    }

    private void ShowTyping(TalkData row)
    {
        if (typingBubble == null) return;
        SetSprite(typingBubble, "profile", row.character);
        var step = girlPhotoFlag ? PhotoStep : gifticonFlag ? AfterGifticonStep : TextStep;
        typingBubble.Transform.LocalPosition = new Vector3(0, talkBasePositionY - step, 0);
        typingBubble.SetActive(true);
    }

    private static void FillSpeaker(GameObject? template, TalkData row)
    {
        SetSprite(template, "profile", row.character);
        SetText(template, "name", row.name);
    }

    private void SetPendingLine(string message)
    {
        SetText(myTalk, "txt", message);
        SetText(nextTalkBtn, "txt", message);
    }

    private static void SetText(GameObject? parent, string path, string text)
    {
        if (parent?.Find(path)?.GetComponent<Label>() is { } label) label.Text = text;
    }

    private static string TextOf(GameObject? parent, string path) => parent?.Find(path)?.GetComponent<Label>()?.Text ?? "";

    private static void SetSprite(GameObject? parent, string path, string spriteName)
    {
        if (parent?.Find(path)?.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = spriteName;
    }
}
