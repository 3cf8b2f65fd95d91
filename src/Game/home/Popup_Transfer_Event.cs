using System.Globalization;
using Engine.Objects;
using Game.data;
using Game.frame;

namespace Game.home;

/// <summary>
/// The transfer popup's controller: the player picks the heroine of the next run, or keeps the
/// current one. A pick is only remembered here; the hub asks about it once the popup has closed.
/// </summary>
public class Popup_Transfer_Event : EventManager
{
    /// <summary>The heroine index chosen in the popup; the goodbye story starts the new run with her and sets it back to 0.</summary>
    public static int mGrilNo;

    /// <summary>The "transfer_N" button of each heroine index.</summary>
    public GameObject[] transfers = [];

    /// <summary>The "continue" button of each heroine index.</summary>
    public GameObject[] continueBtns = [];

    /// <summary>A heroine was chosen in this opening.</summary>
    public bool clickFlag;

    /// <summary>
    /// The current heroine keeps her run ("continue"), every other one can be chosen. All rows are set
    /// each time, since the popup lives on across runs with other heroines.
    /// </summary>
    protected override void OnEnable()
    {
        var current = Prefs.getPrefsInt(Prefs.PLAY_CHARACTER_NUMBER);
        for (var i = 0; i < transfers.Length; i++) transfers[i].SetActive(i != current);
        for (var i = 0; i < continueBtns.Length; i++) continueBtns[i].SetActive(i == current);
    }

    protected override void OnDisable()
    {
        if (!clickFlag) return;
        clickFlag = false;
        HomeScript.Instance?.OpenTransferNotice();
    }

    public override void OnClick(GameObject gui)
    {
        if (gui.Name.Contains("transfer_", StringComparison.Ordinal))
        {
            if (!TryHeroineIndex(gui.Name, out var index)) return;
            mGrilNo = index;
            clickFlag = true;
            Popup.Instance?.ClosPopUP(false);
        }
        else if (gui.Name == "continue")
        {
            Popup.Instance?.ClosPopUP(false);
        }
    }

    /// <summary>The number between the name's first underscore and the next one (or the end), when it is a heroine of this popup.</summary>
    private bool TryHeroineIndex(string name, out int index)
    {
        var parts = name.Split('_');
        return int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out index)
               && index < transfers.Length;
    }
}
