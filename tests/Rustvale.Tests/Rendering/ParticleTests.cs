/*
 * Checks when a particle emitter gives out particles, when it counts as finished, and when it
 * destroys its own object.
 */
using Rustvale.Engine.Rendering;
using Rustvale.Tests.Support;

namespace Rustvale.Tests.Rendering;

public sealed class ParticleTests
{
    private static readonly ParticleStyle Puff = new() { Lifetime = 2, Speed = 1, Size = (1, 1), Color = Color.White };

    [Theory]
    [InlineData(10)]
    [InlineData(240)]
    public void A_stream_flows_alike_at_any_frame_rate_and_dies_away_once_stopped(int framesASecond)
    {
        using var test = new TestApp();
        var emitter = test.Add(new ParticleEmitter(Puff with { Rate = 25.5f }));

        emitter.Play();
        // One second passes in either case, as 10 long frames or 240 short ones. A rate of 25.5
        // yields 25 whole particles, and none has reached its lifetime of 2 seconds yet.
        test.Tick(framesASecond, 1f / framesASecond);
        Assert.Equal(25, emitter.Particles.Length);

        emitter.Stop();
        // Stopping ends the supply only; the emitter still plays until its last particle dies,
        // within 2 seconds.
        Assert.True(emitter.IsPlaying);
        test.RunFor(2.1f);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void A_burst_for_one_use_waits_to_be_played_and_then_takes_its_object_away()
    {
        using var test = new TestApp();
        var emitter = test.Add(new ParticleEmitter(Puff with { Burst = 5 }) { DestroysObjectWhenDone = true });
        // Three seconds exceed the lifetime, so an emitter that took "not yet played" for "done"
        // would already have destroyed its object.
        test.RunFor(3);

        emitter.Play();
        test.RunFor(1);
        Assert.False(emitter.GameObject.IsDestroyed);

        test.RunFor(1.1f);
        Assert.True(emitter.GameObject.IsDestroyed);
    }
}
