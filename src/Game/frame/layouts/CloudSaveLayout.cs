using Engine.Objects;

namespace Game.frame;

/// <summary>
/// The cloud save part of the sound window: a heading, the status line ("mStatus") and the two
/// buttons "btn_cloud_save" and "btn_cloud_load", whose clicks go to the window's <see cref="CloudSaveOption"/>.
/// </summary>
public static class CloudSaveLayout
{
    public static void Build(GameObject box, GameObject kind, float top)
    {
        var option = kind.AddComponent<CloudSaveOption>();
        PopupLayout.Caption(PopupLayout.Text(box, "cloud_title", 0, top, 520, 50, 28), "cloud_title");
        var status = PopupLayout.Text(box, "cloud_status", 0, top - 60, 540, 70, 22);
        status.CenterVertically = true;
        option.mStatus = status;
        PopupLayout.Button(box, kind, "btn_cloud_save", "cloud_save", -130, top - 150, PopupLayout.YesColor);
        PopupLayout.Button(box, kind, "btn_cloud_load", "cloud_load", 130, top - 150, PopupLayout.YesColor);
    }
}
