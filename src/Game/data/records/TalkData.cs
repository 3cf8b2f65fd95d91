/*
 * Carries one line of a messenger talk between its record file and the game. Schema moves raw text
 * in and out of the private fields; text properties return it unchanged, and integer properties
 * convert it through RecordText when they are read. A missing number thus causes no trouble while
 * the record is created, but shows up when its property is read. The three select groups are
 * parallel, joined by the number in their names.
 */
namespace Game.data;

/// <summary>One line of a messenger talk. Integer members that start as empty text have no value until the file gives one.</summary>
public sealed class TalkData : IXmlRecord<TalkData>
{
    /// <summary>
    /// Integer although it starts empty: the empty text keeps "not given" apart from a real 0,
    /// which an int field could not do.
    /// </summary>
    private string mType = "";
    private string mAnimation = "";
    private string mBgm = "";
    /// <summary>
    /// Kept as a number, unlike bgm beside it and unlike sound_effect in DialogTable, which are
    /// both text.
    /// </summary>
    private string mSound = "";
    private string mBackground = "";
    private string mBackground_title = "";
    private string mName = "";
    private string mCharacter = "";
    private string mCharacter_face = "";
    private string mCharacter_ani = "";
    private string mMessage = "";
    /// <summary>
    /// Message, tag and point with the same number belong to one selection; a change to the count
    /// of selections touches all three sets, the schema and the properties.
    /// </summary>
    private string mSelect1_message = "";
    private string mSelect2_message = "";
    private string mSelect3_message = "";
    private string mSelect1_tag = "";
    private string mSelect2_tag = "";
    private string mSelect3_tag = "";
    private string mSelect1_point = "";
    private string mSelect2_point = "";
    private string mSelect3_point = "";
    /// <summary>
    /// These two start as "0", so they can be read on a line that leaves them out; there an absent
    /// value and a stored 0 look alike.
    /// </summary>
    private string mTag = "0";
    private string mTop_point = "0";

    /// <summary>
    /// Integer entries still pass text through the lambdas, so the empty start value of an unset
    /// number is what the schema's getter hands out, not a 0. Keep each entry's kind in line with
    /// its property: character_ani is Text, while animation is Integer.
    /// </summary>
    public static RecordSchema<TalkData> Schema { get; } = new RecordSchema<TalkData>(nameof(TalkData))
        .Integer("type", r => r.mType, (r, v) => r.mType = v!)
        .Integer("animation", r => r.mAnimation, (r, v) => r.mAnimation = v!)
        .Text("bgm", r => r.mBgm, (r, v) => r.mBgm = v!)
        .Integer("sound", r => r.mSound, (r, v) => r.mSound = v!)
        .Text("background", r => r.mBackground, (r, v) => r.mBackground = v!)
        .Text("background_title", r => r.mBackground_title, (r, v) => r.mBackground_title = v!)
        .Text("name", r => r.mName, (r, v) => r.mName = v!)
        .Text("character", r => r.mCharacter, (r, v) => r.mCharacter = v!)
        .Text("character_face", r => r.mCharacter_face, (r, v) => r.mCharacter_face = v!)
        .Text("character_ani", r => r.mCharacter_ani, (r, v) => r.mCharacter_ani = v!)
        .Text("message", r => r.mMessage, (r, v) => r.mMessage = v!)
        .Text("select1_message", r => r.mSelect1_message, (r, v) => r.mSelect1_message = v!)
        .Text("select2_message", r => r.mSelect2_message, (r, v) => r.mSelect2_message = v!)
        .Text("select3_message", r => r.mSelect3_message, (r, v) => r.mSelect3_message = v!)
        .Integer("select1_tag", r => r.mSelect1_tag, (r, v) => r.mSelect1_tag = v!)
        .Integer("select2_tag", r => r.mSelect2_tag, (r, v) => r.mSelect2_tag = v!)
        .Integer("select3_tag", r => r.mSelect3_tag, (r, v) => r.mSelect3_tag = v!)
        .Integer("select1_point", r => r.mSelect1_point, (r, v) => r.mSelect1_point = v!)
        .Integer("select2_point", r => r.mSelect2_point, (r, v) => r.mSelect2_point = v!)
        .Integer("select3_point", r => r.mSelect3_point, (r, v) => r.mSelect3_point = v!)
        .Integer("tag", r => r.mTag, (r, v) => r.mTag = v!)
        .Integer("top_point", r => r.mTop_point, (r, v) => r.mTop_point = v!);

    /// <summary>
    /// RecordText reports a number it cannot read with RecordDataException, so code that may meet a
    /// line without this value has to catch it, as DayData.HasDayNo does for its day number.
    /// </summary>
    public int type
    {
        get => RecordText.ToInt(mType, nameof(TalkData), nameof(type));
        set => mType = RecordText.FromInt(value);
    }

    public int animation
    {
        get => RecordText.ToInt(mAnimation, nameof(TalkData), nameof(animation));
        set => mAnimation = RecordText.FromInt(value);
    }

    public string bgm
    {
        get => mBgm;
        set => mBgm = value;
    }

    public int sound
    {
        get => RecordText.ToInt(mSound, nameof(TalkData), nameof(sound));
        set => mSound = RecordText.FromInt(value);
    }

    public string background
    {
        get => mBackground;
        set => mBackground = value;
    }

    public string background_title
    {
        get => mBackground_title;
        set => mBackground_title = value;
    }

    public string name
    {
        get => mName;
        set => mName = value;
    }

    public string character
    {
        get => mCharacter;
        set => mCharacter = value;
    }

    public string character_face
    {
        get => mCharacter_face;
        set => mCharacter_face = value;
    }

    public string character_ani
    {
        get => mCharacter_ani;
        set => mCharacter_ani = value;
    }

    public string message
    {
        get => mMessage;
        set => mMessage = value;
    }

    public string select1_message
    {
        get => mSelect1_message;
        set => mSelect1_message = value;
    }

    public string select2_message
    {
        get => mSelect2_message;
        set => mSelect2_message = value;
    }

    public string select3_message
    {
        get => mSelect3_message;
        set => mSelect3_message = value;
    }

    /// <summary>
    /// Has no start number, unlike tag, so read it on lines that offer this selection.
    /// </summary>
    public int select1_tag
    {
        get => RecordText.ToInt(mSelect1_tag, nameof(TalkData), nameof(select1_tag));
        set => mSelect1_tag = RecordText.FromInt(value);
    }

    public int select2_tag
    {
        get => RecordText.ToInt(mSelect2_tag, nameof(TalkData), nameof(select2_tag));
        set => mSelect2_tag = RecordText.FromInt(value);
    }

    public int select3_tag
    {
        get => RecordText.ToInt(mSelect3_tag, nameof(TalkData), nameof(select3_tag));
        set => mSelect3_tag = RecordText.FromInt(value);
    }

    /// <summary>
    /// Setting 0 stores a real value, which differs from leaving the point unset; the setter has no
    /// way back to the empty state.
    /// </summary>
    public int select1_point
    {
        get => RecordText.ToInt(mSelect1_point, nameof(TalkData), nameof(select1_point));
        set => mSelect1_point = RecordText.FromInt(value);
    }

    public int select2_point
    {
        get => RecordText.ToInt(mSelect2_point, nameof(TalkData), nameof(select2_point));
        set => mSelect2_point = RecordText.FromInt(value);
    }

    public int select3_point
    {
        get => RecordText.ToInt(mSelect3_point, nameof(TalkData), nameof(select3_point));
        set => mSelect3_point = RecordText.FromInt(value);
    }

    /// <summary>
    /// Same number type as the select tags, so they compare directly; a line that was given no tag
    /// counts as 0.
    /// </summary>
    public int tag
    {
        get => RecordText.ToInt(mTag, nameof(TalkData), nameof(tag));
        set => mTag = RecordText.FromInt(value);
    }

    /// <summary>
    /// Not derived from the three select points: it is a column of its own, and changing a point
    /// does not update it.
    /// </summary>
    public int top_point
    {
        get => RecordText.ToInt(mTop_point, nameof(TalkData), nameof(top_point));
        set => mTop_point = RecordText.FromInt(value);
    }
}
