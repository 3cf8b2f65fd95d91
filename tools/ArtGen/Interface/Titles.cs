/*
 * Holds the words printed on pictures in two separate tables. Of and Heroine serve the game's own
 * pictures through Pick, which chooses between two languages, while AdTitles is read directly by
 * caption key and then by the ad library's own language codes. All joins both tables and the
 * heroine names, so a character added to any of them reaches the font check.
 */
namespace ArtGen.Interface;

/// <summary>The words printed on interface pictures, by language code.</summary>
internal static class Titles
{
    /// <summary>
    /// Keys match by exact case.
    /// </summary>
    private static readonly Dictionary<string, (string TW, string JP)> Words = new(StringComparer.Ordinal)
    {
        ["story"] = ("劇情", "ストーリー"),
        ["event"] = ("活動", "イベント"),
        ["date"] = ("約會", "デート"),
        ["loading"] = ("載入中", "ロード中"),
        ["download"] = ("下載中", "ダウンロード中"),
        ["start"] = ("開始", "スタート"),
        ["shop"] = ("商店", "ショップ"),
        ["hair"] = ("髮型", "ヘア"),
        ["clothes"] = ("衣服", "服"),
        ["book"] = ("答案", "答え"),
        ["gift"] = ("禮物", "ギフト"),
        ["talk"] = ("聊天", "トーク"),
        ["transfer"] = ("換對象", "相手変更"),
        ["wardrobe"] = ("衣櫃", "着替え"),
        ["swimsuit"] = ("泳裝", "水着"),
        ["trip"] = ("旅行", "旅行"),
        ["room"] = ("回房間", "部屋へ"),
        ["subtitle"] = ("海邊城市的戀愛物語", "海の街の恋物語"),
    };

    /// <summary>
    /// The position is the heroine's number less one, so reordering the list renames the heroines.
    /// </summary>
    private static readonly (string TW, string JP)[] Names =
        [("娜莉", "ナリ"), ("素彬", "ソビン"), ("夏恩", "ハヌル"), ("一荷", "イルハ"), ("美來", "ミレ")];

    /// <summary>
    /// An unknown word throws KeyNotFoundException rather than printing a blank.
    /// </summary>
    public static string Of(string word, string language) => Pick(Words[word], language);

    /// <summary>
    /// Numbers run from 1 to 5; anything else throws, as 0 would look up index -1.
    /// </summary>
    public static string Heroine(int number, string language) => Pick(Names[number - 1], language);

    /// <summary>Every word in every language, for the font coverage check.</summary>
    public static IEnumerable<string> All() =>
        Words.Values.Concat(Names).SelectMany(w => new[] { w.TW, w.JP }).Concat(AdTitles.SelectMany(t => t.Value.Values));

    /// <summary>The ad library's language folders get their own captions.</summary>
    public static readonly Dictionary<string, Dictionary<string, string>> AdTitles = new(StringComparer.Ordinal)
    {
        ["cancel"] = new() { ["EN"] = "CANCEL", ["JA"] = "キャンセル", ["KO"] = "취소", ["ZH-CHT"] = "取消" },
        ["end"] = new() { ["EN"] = "QUIT", ["JA"] = "ゲーム終了", ["KO"] = "게임 종료", ["ZH-CHT"] = "結束遊戲" },
        ["close"] = new() { ["EN"] = "CLOSE", ["JA"] = "閉じる", ["KO"] = "닫기", ["ZH-CHT"] = "關閉" },
        ["reserve"] = new() { ["EN"] = "PRE-ORDER", ["JA"] = "事前予約", ["KO"] = "사전예약", ["ZH-CHT"] = "事前預約" },
        ["more"] = new() { ["EN"] = "MORE GAMES", ["JA"] = "おすすめゲーム", ["KO"] = "추천 게임", ["ZH-CHT"] = "推薦遊戲" },
        ["pick"] = new() { ["EN"] = "PICK UP", ["JA"] = "おすすめ", ["KO"] = "추천", ["ZH-CHT"] = "推薦" },
        ["games"] = new() { ["EN"] = "GAMES", ["JA"] = "ゲーム", ["KO"] = "게임", ["ZH-CHT"] = "遊戲" },
    };

    /// <summary>
    /// Only the exact code "JP" selects Japanese. Any other value, null and the ad library's "JA"
    /// included, falls back to the TW text.
    /// </summary>
    private static string Pick((string TW, string JP) word, string language) => language == "JP" ? word.JP : word.TW;
}
