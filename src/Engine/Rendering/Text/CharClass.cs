namespace Engine.Rendering;

/// <summary>Character classes that line breaking needs.</summary>
internal static class CharClass
{
    /// <summary>Ideographs, kana, Hangul and full-width forms: a line may break before or after any of them.</summary>
    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F
          or >= 0x2E80 and <= 0xA4CF
          or >= 0xAC00 and <= 0xD7A3
          or >= 0xF900 and <= 0xFAFF
          or >= 0xFE30 and <= 0xFE4F
          or >= 0xFF00 and <= 0xFF60
          or >= 0xFFE0 and <= 0xFFE6
          or >= 0x20000 and <= 0x3FFFD;

    /// <summary>Closing marks that must not begin a line (they stay with the character before them).</summary>
    public static bool NoLineStart(int c) => c switch
    {
        '、' or '。' or '，' or '．' or '！' or '？' or '：' or '；' or '」' or '』' or '）' or '】' or '〉' or '》'
            or '〕' or '…' or 'ー' or '～' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ッ' or 'ャ' or 'ュ' or 'ョ'
            or ',' or '.' or '!' or '?' or ')' or ':' or ';' => true,
        _ => false,
    };

    /// <summary>Opening marks that must not end a line.</summary>
    public static bool NoLineEnd(int c) => c is '「' or '『' or '（' or '【' or '〈' or '《' or '〔' or '(';
}
