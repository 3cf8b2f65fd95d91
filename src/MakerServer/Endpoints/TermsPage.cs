/*
 * Renders a small HTML page from a fixed table of titles and bodies, choosing the entry by
 * language code and falling back to Korean.
 */
using System.Net;

namespace MakerServer.Endpoints;

/// <summary>The terms of service and privacy page, in the language the game asks for ("ko" when unknown).</summary>
internal static class TermsPage
{
    /// <summary>
    /// Keys match in any letter case. The "ko" entry must stay, since Html looks it up for null and
    /// unknown codes.
    /// </summary>
    private static readonly Dictionary<string, (string Title, string Body)> Texts = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = ("Terms of Service and Privacy", "The game keeps your progress on your device. The maker's servers store a random user id for coupons and events, and count how often each advertised app is shown. Nothing else about you is collected."),
        ["ja"] = ("利用規約とプライバシー", "ゲームの進行状況は端末に保存されます。メーカーのサーバーはクーポンとイベントのためにランダムなユーザーIDを保存し、広告アプリの表示回数を数えます。それ以外の情報は収集しません。"),
        ["zh-cht"] = ("服務條款與隱私權", "遊戲進度保存在您的裝置上。製作方的伺服器為優惠券與活動保存一個隨機的使用者編號，並統計每個推廣應用程式的顯示次數。不收集其他任何資料。"),
        ["ko"] = ("이용약관 및 개인정보 처리방침", "게임 진행 상황은 기기에 저장됩니다. 제작사 서버는 쿠폰과 이벤트를 위해 무작위 사용자 ID를 저장하고, 광고 앱이 표시된 횟수를 집계합니다. 그 밖의 정보는 수집하지 않습니다."),
    };

    public static string Html(string? lang)
    {
        // "ZH-CHT" becomes "zh-cht", while "fr" and null become "ko". Only a code found in the
        // table reaches the lang attribute, which is written without encoding.
        var code = lang != null && Texts.ContainsKey(lang) ? lang.ToLowerInvariant() : "ko";
        var (title, body) = Texts[code];
        return $"""
            <!DOCTYPE html>
            <html lang="{code}"><head><meta charset="utf-8"><title>{WebUtility.HtmlEncode(title)}</title></head>
            <body><h1>{WebUtility.HtmlEncode(title)}</h1><p>{WebUtility.HtmlEncode(body)}</p></body></html>
            """;
    }
}
