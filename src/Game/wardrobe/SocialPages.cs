using Engine.Config;
using Engine.Hosting;
using Engine.Localization;
using Game.services;

namespace Game.wardrobe;

/// <summary>
/// The maker's pages the free-gold windows open in the browser, each a setting with a default, and
/// the terms page of the maker's web server.
/// </summary>
public static class SocialPages
{
    public const string FacebookSetting = "Social:FacebookPage";
    public const string FacebookJapanSetting = "Social:FacebookPageJP";
    public const string YoutubeSetting = "Social:YoutubeChannel";
    public const string InstagramSetting = "Social:InstagramAccount";
    public const string KakaoSetting = "Social:KakaoChannel";

    /// <summary>The Facebook page of the localisation language: one for "KR" and "TW", one for "JP", none for others.</summary>
    public static string Facebook => Localization.CurrentLanguage switch
    {
        "KR" or "TW" => Settings.Get(FacebookSetting, "https://www.facebook.com/corvalen.tw"),
        "JP" => Settings.Get(FacebookJapanSetting, "https://www.facebook.com/corvalen.jp"),
        _ => "",
    };

    public static string Youtube => Settings.Get(YoutubeSetting, "https://www.youtube.com/@corvalen");

    public static string Instagram => Settings.Get(InstagramSetting, "https://www.instagram.com/corvalen.games/");

    public static string Kakao => Settings.Get(KakaoSetting, "https://pf.kakao.com/_corvalen");

    /// <summary>The terms page in the device's language: "ja", "zh-cht", "en", else "ko".</summary>
    public static string Terms() => ServerSettings.Url(ServerSettings.WebServerUrl) + Game.frame.AgreementPopUp.TermsPath + TermsLanguage(Application.systemLanguage);

    public static string TermsLanguage(string culture)
    {
        var c = culture.ToLowerInvariant();
        if (c.StartsWith("ja", StringComparison.Ordinal)) return "ja";
        if (c.StartsWith("zh", StringComparison.Ordinal)) return "zh-cht";
        if (c.StartsWith("en", StringComparison.Ordinal)) return "en";
        return "ko";
    }

    /// <summary>Opens the page; false when it did not open (empty, not http(s), or no browser).</summary>
    public static bool Open(string page) => page != "" && Application.OpenURL(page);
}
