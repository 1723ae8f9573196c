/*
 * Runs particle effects in an otherwise empty headless game and checks how many particles they
 * emit, when they end and what they collide with. Each test adds effects through Add, lets game
 * time pass with Wait, and then reads the counts, flags or positions. Lives are chosen against the
 * waits, so that a count shows either emission alone or particles running out.
 */
using Tovrin.Engine.Particles;

namespace Tovrin.Engine.Tests.Particles;

public sealed class ParticleEffectTests : IDisposable
{
    private readonly HeadlessEngine game = TestStage.Empty();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(7, 0, false, 7)]
    [InlineData(0, 20, false, 20)]
    [InlineData(7, 0, true, 21)]
    [InlineData(0, 1000, true, 200)]
    public void EmitsBurstsAndRatesUpToItsLimit(int burst, float rate, bool loop, int expected)
    {
        // A life of 10 s outlasts the wait, so nothing dies before the count. A looping burst of 7
        // fires three times in 2.5 s, which makes 21, while a rate of 1000 is held at the limit of
        // 200.
        var effect = Add(new() { Burst = burst, Rate = rate, Loop = loop, Life = 10 });
        game.Wait(2.5f);
        Assert.InRange(effect.Count, expected - 1, expected);
        Assert.Equal(loop, effect.IsEmitting);
    }

    [Fact]
    public void StandsStillInAPauseUnlessItRunsInRealTime()
    {
        var (world, ui) = (Add(new() { Rate = 60 }), Add(new() { Rate = 60, RealTime = true }));
        Time.Scale = 0;
        game.Wait(0.5f);
        Assert.True(world.Count == 0 && ui.Count > 0);
    }

    [Fact]
    public void EndsOnlyOnceItsSubEmittersHaveRunOut()
    {
        var rocket = Add(new() { Burst = 2, Life = 0.5f, Direction = 90, Speed = 4, Ending = EffectEnding.Destroy });
        var stars = new Entity("Stars", rocket.Entity).Add(new ParticleEffect());
        rocket.SubEmitters.Add(new SubEmitter { Effect = stars, Count = 3 });

        // Each of the 2 rockets leaves 3 stars, hence 6, at a height of 4 * 0.5 = 2. The rocket's
        // entity must outlive its own particles while the stars still burn.
        game.Wait(1);
        Assert.Equal((0, 6, true), (rocket.Count, stars.Count, Alive(rocket)));
        Assert.Equal(2, stars.Particles[0].Position.Y, 0.1f);
        game.Wait(1);
        Assert.False(Alive(rocket));
    }

    [Fact]
    public void CanBeStoppedWithOrWithoutItsChildren()
    {
        var parent = Add(new() { Rate = 30, Loop = true });
        var child = new Entity("Child", parent.Entity).Add(new ParticleEffect { Rate = 30, Loop = true });
        game.Wait(0.5f);

        parent.Stop(withChildren: false);
        parent.Clear(withChildren: false);
        Assert.Equal((false, true), (parent.IsPlaying, child.IsEmitting));
        // Stopping ends emission only: the child still plays because its living particles were not
        // cleared.
        parent.Stop();
        Assert.Equal((false, true), (child.IsEmitting, child.IsPlaying));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void PassesWhatItSensesAndStopsAtAThinWall(float speed)
    {
        var (ghost, wall) = (Obstacle("Player", 1, 1), Obstacle("Floor", 2, 0.25f));
        var effect = Add(new()
        {
            Burst = 5,
            Life = 9,
            Direction = 0,
            Speed = speed,
            Bounce = 0,
            StoppedBy = LayerMask.Named("Floor"),
            Senses = LayerMask.Named("Player"),
        });
        List<(Entity Other, long Frame)> reports = [];
        effect.Collided.Add(other => reports.Add((other, Time.Frame)));

        // At speed 40 a particle covers 0.8 units in 0.02 s, more than the wall's 0.25, so testing
        // end positions alone would miss it. The wall's near face is at 2 - 0.125 = 1.875.
        game.Wait(3);
        Assert.Equal([ghost, wall], reports.Select(report => report.Other).Distinct());
        // Five particles arrive together, yet an entity is reported once a frame at most.
        Assert.Distinct(reports);
        Assert.All(effect.Particles.ToArray(), particle => Assert.InRange(particle.Position.X, 1.7f, 1.875f));
    }

    private static ParticleEffect Add(ParticleEffect effect) => new Entity("Effect").Add(effect);

    private static Entity Obstacle(string layer, float x, float width) =>
        new Entity(layer) { Layer = Layers.Named(layer), Position = new(x, 0) }
            .Add(new BoxCollider { Size = new(width, 4) }).Entity;
}
