using Engine.Config;
using Engine.Localization;
using Engine.Platform;
using Engine.Rendering;
using Game.frame;
using Engine.Hosting;

namespace Game.services;

/// <summary>
/// Twitter on a desktop, where there is no app sign-in and no posting interface: the platform's web
/// share page ("Twitter:ShareUrl") posts. Signing in asks the player whether to use that page;
/// posting opens it in the browser with the message filled in, saves the picture into the pictures
/// folder for the player to attach, and reports a post only once the player says it went out.
/// </summary>
public sealed class DesktopTwitterPlugin : ITwitterPlugin
{
    public const string ShareAddressSetting = "Twitter:ShareUrl";
    public const string DefaultShareAddress = "https://twitter.com/intent/tweet";
    public const string AskKey = "twitter_share_ask";
    public const string ConfirmKey = "twitter_share_confirm";
    public const string ConfirmWithPictureKey = "twitter_share_confirm_picture";

    public event Action<bool>? Initialized;
    public event Action<bool>? Authenticated;
    public event Action<bool>? Posted;

    /// <summary>The share page needs no app keys, so there is nothing to set up and nothing is kept.</summary>
    public void Init(string consumerKey, string consumerSecret) => Initialized?.Invoke(true);

    public void Authenticate() => Ask(Localization.Get(AskKey), ok => Authenticated?.Invoke(ok));

    public void Post(string message) => Share(message, null);

    public void PostWithImage(string message, Texture image) =>
        Share(message, PictureGallery.SavePng(image, image.Name, out var path) ? Path.GetFileName(path) : null);

    /// <summary>The share page with the message as its text, escaped so no character of it changes the address.</summary>
    public static string ShareAddress(string message)
    {
        var page = Settings.Get(ShareAddressSetting, DefaultShareAddress);
        return page + (page.Contains('?') ? "&" : "?") + "text=" + Uri.EscapeDataString(message);
    }

    private void Share(string message, string? savedPicture)
    {
        if (!Application.OpenURL(ShareAddress(message)))
        {
            Posted?.Invoke(false);
            return;
        }
        var question = savedPicture == null ? Localization.Get(ConfirmKey) : string.Format(Localization.Get(ConfirmWithPictureKey), savedPicture);
        Ask(question, ok => Posted?.Invoke(ok));
    }

    private static void Ask(string question, Action<bool> answered)
    {
        if (Popup.Instance is not { } popup)
        {
            answered(false);
            return;
        }
        popup.OpenPopUP("notice", question, (ok, _) => answered(ok), null, twoBtn: true);
    }
}
