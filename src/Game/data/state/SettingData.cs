using static Game.data.Prefs;

namespace Game.data;

public static class SettingData
{
    /// <summary>The first-run item state: clothes 0 not owned, no clothes worn, hair style 0 worn.</summary>
    public static void tutorial_DataSetting()
    {
        setPrefsInt(Suffixed(MEN_ITEM, 0, 0), 0);
        setPrefsInt(Suffixed(MEN_ITEM_ON, 0), -1);
        setPrefsInt(Suffixed(MEN_ITEM_ON, 1), 0);
    }
}
