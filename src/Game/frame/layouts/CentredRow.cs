using Engine.Objects;

namespace Game.frame;

/// <summary>Places the active children in one line centred on the object, so a row that hides a button closes the gap.</summary>
public class CentredRow : Component
{
    public float Spacing = 140;

    protected override void Start() => Reposition();

    public void Reposition()
    {
        var shown = gameObject.Children.Where(c => c.ActiveSelf).ToList();
        var left = -(shown.Count - 1) * Spacing / 2;
        for (var i = 0; i < shown.Count; i++)
        {
            var t = shown[i].Transform;
            t.LocalPosition = new Vector3(left + i * Spacing, t.LocalPosition.Y, t.LocalPosition.Z);
        }
    }
}
