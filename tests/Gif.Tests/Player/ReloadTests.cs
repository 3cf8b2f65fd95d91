/*
 * Checks that nothing of the first file survives the load of a second: neither its playback
 * position nor its texture size. The second file's frames are numbered from 4 while the first
 * stops at 3 or below, so the reading tells which file a shown frame belongs to.
 */
using OrvoSDK;
using static Gif.Tests.Player.PlayerFixture;

namespace Gif.Tests.Player;

/// <summary>A second file handed to a player with <see cref="AdGifPlayer.Load"/> and no new Init.</summary>
public class ReloadTests
{
    [Theory]
    [MemberData(nameof(PlaybackTests.Modes), MemberType = typeof(PlaybackTests))]
    public void A_second_file_plays_from_its_own_first_frame_to_its_end(bool threaded, bool cache, bool bufferAll)
    {
        using var f = new PlayerFixture(Mode(threaded, cache, bufferAll, p => p.Loop = false));
        f.Player.Load(SolidFrames(3));
        f.Run(6);

        f.Player.Load(SolidFrames(3, first: 4));
        Assert.Equal([4, 5, 6], Runs(f.Run(40)).Select(r => r.Value));
        Assert.Equal(GifPlayerState.Stopped, f.Player.State);
    }

    [Theory]
    [MemberData(nameof(TargetAndFileTests.Targets), MemberType = typeof(TargetAndFileTests))]
    public void A_second_file_of_another_size_shows_its_first_frame_on_the_target(string kind)
    {
        using var f = new PlayerFixture(Mode(true, false, false, p => p.AutoPlay = false), MakeTarget(kind));
        f.Player.Load(SolidFrames(2));
        f.Run(3);

        f.Player.Load(SolidFrames(2, first: 4, width: 6, height: 2));
        f.Frame();
        var shown = f.TargetTexture;
        Assert.Same(f.Player.GifTexture, shown);
        // Sizes 4x3 and 6x2 both hold 12 pixels, so only width and height can reveal a texture
        // kept from the first file.
        Assert.Equal((6, 2), (shown!.Width, shown.Height));
        Assert.Equal(4, f.Shown);
    }
}
