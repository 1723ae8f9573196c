using Tovrin.Game.Mechanisms.Pins;
using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Levels;

// A quick drag comes in one burst from the window: the press, the moves and the release before the next frame.
public sealed class PinDragTests
{
    private const float Stroke = 0.8f;

    // StoneCold's pins point left, right and down; GoingUp's points up. Each is dragged from its handle and from its bar,
    // with the pull, against it and across it.
    [Theory]
    [InlineData("StoneCold", 1)]
    [InlineData("StoneCold", 2)]
    [InlineData("StoneCold", 3)]
    [InlineData("GoingUp", 1)]
    public void AQuickDragPullsAPinAsATapDoesWhateverWayItPoints(string level, int id)
    {
        foreach (var (along, way) in new[] { (0f, -1f), (0f, 1f), (0f, 0f), (1f, -1f), (1f, 1f) })
        {
            using var game = HeadlessGame.StartInLevel(level);
            new Playthrough(game, Pace.Patient).AwaitEntrance();
            var pin = World.FindAll<EnvironmentDoor>().Single(pin => pin.iD == id);
            var from = pin.Gesture.From + (pin.Entity.Right * along);
            var to = from + (way == 0 ? pin.Entity.Up : pin.Entity.Right * way) * Stroke;
            var camera = Camera.Main!;
            Pointer.Report(camera.WorldToScreen(from), isDown: true);
            Pointer.Report(camera.WorldToScreen(Vector2.Lerp(from, to, 0.5f)), isDown: true);
            Pointer.Report(camera.WorldToScreen(to), isDown: true);
            Pointer.Report(camera.WorldToScreen(to), isDown: false);
            game.Frames(3);
            Assert.True(pin.OpenState(), $"pin {id} of {level}, dragged {way} way from {along} along it");
        }
    }
}
