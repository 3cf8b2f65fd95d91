using System.Collections;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Timing;
using Engine.Widgets;

namespace Game.frame;

/// <summary>
/// Sits on an interactive widget and forwards its events to a screen controller: the receiver set
/// in the scene data, or the object named "GUI@" + <see cref="RootName"/> once it appears.
/// </summary>
public class ClickEventReceiver : Component, IPointerHandler
{
    public GameObject? Reciver;
    public string RootName = "";

    protected override void Start() => StartCoroutine(FindReciver());

    private IEnumerator FindReciver()
    {
        while (Reciver == null)
        {
            Reciver = World.Find("GUI@" + RootName);
            if (Reciver == null) yield return new WaitForSeconds(Util.yieldTime);
        }
        Send("OnCreate", r => r.OnCreate(gameObject));
    }

    public void OnClick() => Send("OnClick", r => r.OnClick(gameObject));

    public void OnPress(bool pressed)
    {
        if (!enabled) return;
        if (pressed) Send("OnPress", r => r.OnPress(gameObject));
        else Send("OnRelease", r => r.OnRelease(gameObject));
    }

    private void Send(string message, Action<IGuiEventReceiver> handler)
    {
        if (Reciver == null)
        {
            Log.Warning("Not Find Reciver:" + gameObject.Name);
            return;
        }
        var receivers = Reciver.GetComponents<IGuiEventReceiver>().ToArray();
        if (receivers.Length == 0) Log.Warning("Reciver " + Reciver.Name + " has no handler for " + message);
        foreach (var receiver in receivers) handler(receiver);
    }
}
