using Engine.Localization;
using Engine.Platform;

namespace Game.frame;

/// <summary>Saving the loaded bundle's pictures to the player's pictures folder.</summary>
public partial class Main
{
    /// <summary>Writes the bundle's picture of that name as a PNG and toasts whether it worked; false when it did not.</summary>
    public bool savePhoto(string pictureName)
    {
        var picture = pictureName.Length > 0 ? getPhotoSprite(pictureName) : null;
        var saved = picture != null && PictureGallery.SavePng(picture, pictureName, out _);
        ShowToast(Localization.Get(saved ? "text_113" : "illust_save_failed"));
        return saved;
    }
}
