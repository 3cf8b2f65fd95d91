using Engine.Objects;
using Engine.Widgets;

namespace Engine.Tests.Support;

/// <summary>Writes down the pointer reports its object receives, in order: "press", "release", "click".</summary>
public sealed class PointerRecorder : Component, IPointerHandler
{
    public List<string> Reports { get; } = new();
    public void OnPress(bool pressed) => Reports.Add(pressed ? "press" : "release");
    public void OnClick() => Reports.Add("click");
}
