using Engine.Hosting;
using Engine.Objects;
using Game.services;
using OrvoSDK;

namespace Game.frame;

/// <summary>Opens the maker's terms page in the browser, in the player's language.</summary>
public class AgreementPopUp : Component
{
    public const string TermsPath = "provision/provision.php?lang=";

    public void GoPrivacy() => Application.OpenURL(TermsAddress());

    /// <summary>The terms page on the maker's web server ("Services:WebUrl", else the shared server address).</summary>
    public static string TermsAddress() =>
        ServerSettings.Url(ServerSettings.WebServerUrl) + TermsPath + OrvoADLib.GetLanguageCode(SystemLanguages.FromCulture(Application.systemLanguage));
}
