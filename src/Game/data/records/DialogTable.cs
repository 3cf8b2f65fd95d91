/*
 * Carries one line of a story scene between its record file and the game. Each member is kept as
 * text in a private field; Schema ties a column name to that field, and the public property is
 * what the game reads. Text properties hand the field over unchanged, while the three scores and
 * the end value go through RecordText on each access. No member checks another, so any rule
 * between columns rests with the data and with the code that uses the line.
 */
namespace Game.data;

/// <summary>One line of a story scene: who speaks and is drawn, what is said, the choices and the touch reactions.</summary>
public sealed class DialogTable : IXmlRecord<DialogTable>
{
    /// <summary>
    /// Text members start empty, not null, so a new line that no column has filled can be compared
    /// or measured without a null check.
    /// </summary>
    private string mName = "";
    private string mMent = "";
    private string mCharacter = "";
    private string mFace = "";
    private string mBackground = "";
    private string mSound_effect = "";
    private string mBgm = "";
    private string mName_1 = "";
    private string mName_2 = "";
    private string mCharacter_1 = "";
    private string mCharacter_2 = "";
    /// <summary>
    /// Choice columns run in parallel: the number at the end of the name joins the face, text, tag
    /// and score of one choice.
    /// </summary>
    private string mChoice_face_1 = "";
    private string mChoice_face_2 = "";
    private string mChoice_face_3 = "";
    /// <summary>
    /// There are two choice texts but three faces, tags and scores, so code that walks the choices
    /// by number cannot expect a text for number 3.
    /// </summary>
    private string mChoice_ment_1 = "";
    private string mChoice_ment_2 = "";
    private string mChoice_tag_1 = "";
    private string mChoice_tag_2 = "";
    private string mChoice_tag_3 = "";
    /// <summary>
    /// Scores start as "0", so a line without scores still reads as a number; an unset score
    /// therefore looks the same as a stored 0.
    /// </summary>
    private string mChoice_score_1 = "0";
    private string mChoice_score_2 = "0";
    private string mChoice_score_3 = "0";
    private string mProfile_popup = "";
    private string mIllust = "";
    private string mSkinship = "";
    private string mStyle_change = "";
    /// <summary>
    /// Starts as "-1" where the scores start as "0", so a line that was given 0 can be told from
    /// one that was given nothing.
    /// </summary>
    private string mEnd = "-1";
    private string mVoice_start = "";
    private string mVoice_end = "";

    /// <summary>
    /// One schema serves all records of this type. A new column takes a field, an entry here and a
    /// property; without the entry the schema does not carry the value. Integer or Text has to
    /// match the property's type. The column names are literals, so renaming a property leaves the
    /// file's column as it was, but changes the member name passed to RecordText.
    /// </summary>
    public static RecordSchema<DialogTable> Schema { get; } = new RecordSchema<DialogTable>(nameof(DialogTable))
        .Text("name", r => r.mName, (r, v) => r.mName = v!)
        .Text("ment", r => r.mMent, (r, v) => r.mMent = v!)
        .Text("character", r => r.mCharacter, (r, v) => r.mCharacter = v!)
        .Text("face", r => r.mFace, (r, v) => r.mFace = v!)
        .Text("background", r => r.mBackground, (r, v) => r.mBackground = v!)
        .Text("sound_effect", r => r.mSound_effect, (r, v) => r.mSound_effect = v!)
        .Text("bgm", r => r.mBgm, (r, v) => r.mBgm = v!)
        .Text("name_1", r => r.mName_1, (r, v) => r.mName_1 = v!)
        .Text("name_2", r => r.mName_2, (r, v) => r.mName_2 = v!)
        .Text("character_1", r => r.mCharacter_1, (r, v) => r.mCharacter_1 = v!)
        .Text("character_2", r => r.mCharacter_2, (r, v) => r.mCharacter_2 = v!)
        .Text("choice_face_1", r => r.mChoice_face_1, (r, v) => r.mChoice_face_1 = v!)
        .Text("choice_face_2", r => r.mChoice_face_2, (r, v) => r.mChoice_face_2 = v!)
        .Text("choice_face_3", r => r.mChoice_face_3, (r, v) => r.mChoice_face_3 = v!)
        .Text("choice_ment_1", r => r.mChoice_ment_1, (r, v) => r.mChoice_ment_1 = v!)
        .Text("choice_ment_2", r => r.mChoice_ment_2, (r, v) => r.mChoice_ment_2 = v!)
        .Text("choice_tag_1", r => r.mChoice_tag_1, (r, v) => r.mChoice_tag_1 = v!)
        .Text("choice_tag_2", r => r.mChoice_tag_2, (r, v) => r.mChoice_tag_2 = v!)
        .Text("choice_tag_3", r => r.mChoice_tag_3, (r, v) => r.mChoice_tag_3 = v!)
        .Integer("choice_score_1", r => r.mChoice_score_1, (r, v) => r.mChoice_score_1 = v!)
        .Integer("choice_score_2", r => r.mChoice_score_2, (r, v) => r.mChoice_score_2 = v!)
        .Integer("choice_score_3", r => r.mChoice_score_3, (r, v) => r.mChoice_score_3 = v!)
        .Text("profile_popup", r => r.mProfile_popup, (r, v) => r.mProfile_popup = v!)
        .Text("illust", r => r.mIllust, (r, v) => r.mIllust = v!)
        .Text("skinship", r => r.mSkinship, (r, v) => r.mSkinship = v!)
        .Text("style_change", r => r.mStyle_change, (r, v) => r.mStyle_change = v!)
        .Integer("end", r => r.mEnd, (r, v) => r.mEnd = v!)
        .Text("voice_start", r => r.mVoice_start, (r, v) => r.mVoice_start = v!)
        .Text("voice_end", r => r.mVoice_end, (r, v) => r.mVoice_end = v!);

    public string name
    {
        get => mName;
        set => mName = value;
    }

    public string ment
    {
        get => mMent;
        set => mMent = value;
    }

    public string character
    {
        get => mCharacter;
        set => mCharacter = value;
    }

    public string face
    {
        get => mFace;
        set => mFace = value;
    }

    public string background
    {
        get => mBackground;
        set => mBackground = value;
    }

    public string sound_effect
    {
        get => mSound_effect;
        set => mSound_effect = value;
    }

    public string bgm
    {
        get => mBgm;
        set => mBgm = value;
    }

    /// <summary>
    /// Holds its own text apart from name: setting one of name, name_1 and name_2 does not change
    /// the others. The same goes for character and its two numbered members.
    /// </summary>
    public string name_1
    {
        get => mName_1;
        set => mName_1 = value;
    }

    public string name_2
    {
        get => mName_2;
        set => mName_2 = value;
    }

    public string character_1
    {
        get => mCharacter_1;
        set => mCharacter_1 = value;
    }

    public string character_2
    {
        get => mCharacter_2;
        set => mCharacter_2 = value;
    }

    public string choice_face_1
    {
        get => mChoice_face_1;
        set => mChoice_face_1 = value;
    }

    public string choice_face_2
    {
        get => mChoice_face_2;
        set => mChoice_face_2 = value;
    }

    public string choice_face_3
    {
        get => mChoice_face_3;
        set => mChoice_face_3 = value;
    }

    public string choice_ment_1
    {
        get => mChoice_ment_1;
        set => mChoice_ment_1 = value;
    }

    public string choice_ment_2
    {
        get => mChoice_ment_2;
        set => mChoice_ment_2 = value;
    }

    /// <summary>
    /// Tags are text here, while the select tags of TalkData are integers, so the two cannot be
    /// compared without a conversion.
    /// </summary>
    public string choice_tag_1
    {
        get => mChoice_tag_1;
        set => mChoice_tag_1 = value;
    }

    public string choice_tag_2
    {
        get => mChoice_tag_2;
        set => mChoice_tag_2 = value;
    }

    public string choice_tag_3
    {
        get => mChoice_tag_3;
        set => mChoice_tag_3 = value;
    }

    /// <summary>
    /// The getter converts the text on each read and caches nothing. The type and member names go
    /// along so that a failed conversion can be traced to its column.
    /// </summary>
    public int choice_score_1
    {
        get => RecordText.ToInt(mChoice_score_1, nameof(DialogTable), nameof(choice_score_1));
        // The number goes back to text at once, so the schema's getter, which reads the field,
        // sees the new value.
        set => mChoice_score_1 = RecordText.FromInt(value);
    }

    public int choice_score_2
    {
        get => RecordText.ToInt(mChoice_score_2, nameof(DialogTable), nameof(choice_score_2));
        set => mChoice_score_2 = RecordText.FromInt(value);
    }

    public int choice_score_3
    {
        get => RecordText.ToInt(mChoice_score_3, nameof(DialogTable), nameof(choice_score_3));
        set => mChoice_score_3 = RecordText.FromInt(value);
    }

    public string profile_popup
    {
        get => mProfile_popup;
        set => mProfile_popup = value;
    }

    public string illust
    {
        get => mIllust;
        set => mIllust = value;
    }

    public string skinship
    {
        get => mSkinship;
        set => mSkinship = value;
    }

    public string style_change
    {
        get => mStyle_change;
        set => mStyle_change = value;
    }

    /// <summary>
    /// Reads as -1 until the column or the setter gives another number.
    /// </summary>
    public int end
    {
        get => RecordText.ToInt(mEnd, nameof(DialogTable), nameof(end));
        set => mEnd = RecordText.FromInt(value);
    }

    public string voice_start
    {
        get => mVoice_start;
        set => mVoice_start = value;
    }

    public string voice_end
    {
        get => mVoice_end;
        set => mVoice_end = value;
    }
}
