using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;

namespace OrvoSDK;

// The exit popup: asked for by the back key on the last screen (exit mode) or to browse the maker's apps.
public sealed partial class OrvoADLib
{
    private bool _exitOpening;

    /// <summary>
    /// The back key on the last screen: the exit popup with cancel and quit, or closing it when it
    /// is up. A player who went ad-free leaves at once. Without a catalogue nothing happens: the
    /// window's close button still ends the game.
    /// </summary>
    public void ShowADEnd()
    {
        if (GetAdFree())
        {
            Quit();
            return;
        }
        OpenExitPopup(exit: true);
    }

    /// <summary>The same popup with a single close button, to look through the apps.</summary>
    public void ShowADOtherApps()
    {
        if (!GetAdFree()) OpenExitPopup(exit: false);
    }

    public void CloseADEnd()
    {
        SetGameUIInput(true);
        mEnd?.gameObject.SetActive(false);
    }

    /// <summary>Ends the game through its usual shutdown, everything stored kept.</summary>
    public void Quit() => Application.Quit();

    private void OpenExitPopup(bool exit)
    {
        if (!isInitSuccess)
        {
            Log.Info("OrvoADLib: no exit popup without the ad catalogue");
            return;
        }
        EnsureCanvas();
        var popup = mEnd!;
        if (popup.IsVisible)
        {
            CloseADEnd();
            return;
        }
        // A second request while the first page is still being built would build it twice.
        if (_exitOpening) return;
        popup.ChooseMode(exit);
        StartCoroutine(OpenExit(popup));
    }

    private IEnumerator OpenExit(AdExitView popup)
    {
        _exitOpening = true;
        popup.Graphic!.Texture = null;
        popup.GraphicTap!.Bind(null);
        if (mEndAdInfoArr.Count > 0)
        {
            var first = mEndAdInfoArr[0];
            popup.Graphic.Texture = GetTexture(first.appGraphicImageUrl);
            popup.GraphicTap.Bind(() => OpenURL(first, ADType.end));
        }
        iconItemsType = ADType.end;
        if (popup.List!.Count == 0) yield return BuildIconPage(ADType.end, popup.List);
        _exitOpening = false;
        SetGameUIInput(false);
        popup.gameObject.SetActive(true);
    }
}
