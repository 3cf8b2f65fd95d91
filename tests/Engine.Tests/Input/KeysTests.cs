/*
 * Checks in which frame queued keys and the Start event reach components. A recorder counts its
 * own updates and notes the pressed keys beside that count, so results compare as exact frame
 * numbers. Keys are queued between frames and read by the next one.
 */
using Engine.Input;
using Engine.Objects;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public sealed class KeysTests : HostTest
{
    private sealed class KeyRecorder : Component
    {
        public int Frame;
        public List<(int Frame, Key Key)> Seen { get; } = new();

        protected internal override void Update()
        {
            Frame++;
            foreach (var key in Enum.GetValues<Key>())
                if (Keys.WasPressed(key)) Seen.Add((Frame, key));
        }
    }

    [Fact]
    public void A_pressed_key_is_seen_by_every_component_in_the_next_frame_only()
    {
        var first = new GameObject("first").AddComponent<KeyRecorder>();
        var second = new GameObject("second").AddComponent<KeyRecorder>();
        Host.Frame();
        Keys.QueueKey(Key.Space);
        Keys.QueueKey(Key.Digit2);
        Host.Frames(3);
        Host.Press(Key.Enter);

        // Frame 1 ran before the queueing, so both keys fall in frame 2 and not in 3 or 4; Press
        // runs frame 5 itself. Order within a frame follows the enum, not the queue.
        Assert.Equal([(2, Key.Space), (2, Key.Digit2), (5, Key.Enter)], first.Seen);
        Assert.Equal(first.Seen, second.Seen);
    }

    [Fact]
    public void A_Start_press_is_announced_once_as_the_next_frame_begins()
    {
        var frames = new List<int>();
        var recorder = new GameObject("recorder").AddComponent<KeyRecorder>();
        void Heard() => frames.Add(recorder.Frame);
        Keys.StartPressed += Heard;
        try
        {
            Host.Frame();
            Keys.QueueStart();
            Host.Frames(3);
        }
        finally
        {
            Keys.StartPressed -= Heard;
        }
        // The count is still 1, so the event came before the updates of frame 2.
        Assert.Equal([1], frames);
    }
}
