using Engine.Objects;
using Engine.Widgets;

namespace Game.story;

/// <summary>The wheel turned away from the player over the story opens its history.</summary>
public class StoryWheel : Component, IWheelHandler
{
    public StoryHistory? history;

    public void OnWheel(float notches)
    {
        if (notches > 0) history?.Open();
    }
}
