/*
 * Each overridden callback appends its own name to Calls, so tests can compare a whole sequence or
 * just its last entry. Repeated callbacks add repeated entries, and the list is not cleared
 * between frames.
 */
using Engine.Objects;

namespace Engine.Tests.Support;

/// <summary>Records the calls a component receives, in order.</summary>
internal sealed class Probe : Component
{
    public List<string> Calls { get; } = new();

    protected internal override void Awake() => Calls.Add("Awake");
    protected internal override void OnEnable() => Calls.Add("OnEnable");
    protected internal override void Start() => Calls.Add("Start");
    protected internal override void Update() => Calls.Add("Update");
    protected internal override void LateUpdate() => Calls.Add("LateUpdate");
    protected internal override void OnDisable() => Calls.Add("OnDisable");
    protected internal override void OnDestroy() => Calls.Add("OnDestroy");
}
