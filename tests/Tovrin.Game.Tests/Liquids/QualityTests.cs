using Tovrin.Engine.Fluids;
using Tovrin.Game.Liquids.Quality;

namespace Tovrin.Game.Tests.Liquids;

public sealed class QualityTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("HotHead");

    private static Optimaizor Quality => Optimaizor.instance!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void APresetIsClampedStoredAndAppliedToTheNextLevel()
    {
        Assert.Equal((2, 1), (Quality.CurrentSetting, Resolution.Scale));
        Quality.CurrentSetting = 99;
        game.EnterLevel("SteamBath");
        Assert.Equal(
            (4, 4, 0.65f), (Store.GetInt("AndroidQuality"), World.Find<FluidRenderer>()!.SurfaceCoarseness, Resolution.Scale));
    }

    [Fact]
    public void TheWatcherStepsUpAndDownButNeverBackUpToAPresetItHasTried()
    {
        Quality.test = true;
        foreach (var (fps, seconds, preset) in new[] { (60, 60, 1), (27, 60, 1), (10, 20, 2), (60, 60, 2) })
        {
            Quality.fpsCount = fps;
            game.Wait(seconds);
            Assert.Equal(preset, Quality.CurrentSetting);
        }
    }
}
