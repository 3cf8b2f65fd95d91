using System.Collections;
using Engine.Diagnostics;
using Engine.Objects;
using Engine.Scenes;
using Engine.Timing;
using Engine.Widgets;

namespace Game.frame;

/// <summary>
/// Sits on an interactive widget and forwards its events to a screen controller: the receiver set
/// in the scene data, or the object named "GUI@" + <see cref="RootName"/> once it appears. Clicks
/// are forwarded even while the receiver is disabled; presses only while it is enabled.
/// </summary>
public class ClickEventReceiver : Component
{
    public GameObject? Reciver;
    public string RootName = "";

    private PointerForwarder? _forwarder;

    // The engine reports touches to enabled components only, so a helper that stays enabled takes them.
    protected override void Awake()
    {
        _forwarder = gameObject.AddComponent<PointerForwarder>();
        _forwarder.Owner = this;
    }

    protected override void OnDestroy() => GameObject.Destroy(_forwarder);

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

    private sealed class PointerForwarder : Component, IPointerHandler
    {
        public ClickEventReceiver? Owner;

        public void OnPress(bool pressed) => Owner?.OnPress(pressed);

        public void OnClick() => Owner?.OnClick();
    }
}
