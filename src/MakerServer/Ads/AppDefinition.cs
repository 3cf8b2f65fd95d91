using MakerServer.Storage;

namespace MakerServer.Ads;

/// <summary>A game registered with the maker's servers: its id on the event and ad servers, its published version and its notice.</summary>
public sealed record AppDefinition(
    string Package, string AppId, string Version, bool Notice = false, DateTime? NoticeStart = null, DateTime? NoticeEnd = null, string NoticeImage = "")
{
    public void Validate()
    {
        WireText.RequireId(Package, "Package");
        WireText.RequireId(AppId, "App id", allowUnderscore: false);
        WireText.Require(Version, "Version", 32);
        if (Notice) WireText.Require(NoticeImage, "Notice image");
        if (NoticeStart > NoticeEnd) throw new ArgumentException("The notice ends before it starts.");
    }
}
