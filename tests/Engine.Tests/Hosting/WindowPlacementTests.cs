using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("placement").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_stored_place_comes_back_and_a_missing_or_damaged_one_is_none()
    {
        Assert.Null(WindowPlacement.Load(_folder));
        new WindowPlacement(40, 60, 540, 960).Save(_folder);
        Assert.Equal(new WindowPlacement(40, 60, 540, 960), WindowPlacement.Load(_folder));

        File.WriteAllText(Path.Combine(_folder, WindowPlacement.FileName), "{\"X\":1,");
        Assert.Null(WindowPlacement.Load(_folder));
        File.WriteAllText(Path.Combine(_folder, WindowPlacement.FileName), "{\"X\":1,\"Y\":1,\"Width\":0,\"Height\":0}");
        Assert.Null(WindowPlacement.Load(_folder));
    }

    [Theory]
    // Fits: unchanged.
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]
    // Taller than the usable height (95% of 1080 = 1026): shrunk keeping its shape, then moved onto the monitor.
    [InlineData(0, 0, 720, 1280, 0, 0, 577, 1026)]
    // Left on a monitor that is gone: moved back onto this one.
    [InlineData(3000, -400, 540, 960, 1380, 0, 540, 960)]
    // Hanging over the bottom right: pulled in.
    [InlineData(1700, 600, 540, 960, 1380, 120, 540, 960)]
    public void A_place_is_fitted_onto_the_monitor(int x, int y, int width, int height, int fx, int fy, int fw, int fh)
    {
        Assert.Equal(new WindowPlacement(fx, fy, fw, fh), new WindowPlacement(x, y, width, height).FitInto(0, 0, 1920, 1080));
    }
}
