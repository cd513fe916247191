/*
 * Checks how many particles an emitter makes and where, what they hit, and when an effect ends.
 * Each test adds emitters to spawned objects, steps the host by frames or seconds, and reads the
 * live particles back. Expected counts and places follow from rates, speeds and frame times.
 */
namespace Tumbleyard.Engine.Tests.Particles;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1f / 240f)]
    [InlineData(1f / 20f)]
    public void A_cycle_emits_its_rate_and_each_burst_once_at_any_frame_rate(float frameTime)
    {
        var emitter = Place(new ParticleEmitter { Rate = 20f, Bursts = [new(5), new(7, 7, Time: 1f)], Lifetime = 10f });

        for (var time = 0f; time < 2f; time += frameTime) _host.Frame(frameTime);

        // A cycle of one second gives 20 by rate, 5 at its start and 7 at its end: 32, give or
        // take one at the edges.
        Assert.InRange(emitter.Particles.Length, 31, 33);
        Assert.False(emitter.IsEmitting);
        // Emission is over, but particles that live for 10 s keep the emitter playing.
        Assert.True(emitter.IsPlaying);
    }

    [Theory]
    [InlineData(false, 4f)]
    [InlineData(true, 0f)]
    public void A_trail_is_laid_evenly_and_left_behind_unless_it_is_local(bool local, float length)
    {
        var emitter = Place(new ParticleEmitter { RateOverDistance = 1f, Loop = true, LocalSpace = local });
        _host.Frame();

        emitter.Transform.Position = Vector3.Right * 5f;
        _host.Frame();

        var places = emitter.Particles.ToArray().Select(particle => particle.Position.X).ToList();
        // One particle for each unit of a jump of 5 made in a single frame. Spread along the way
        // they span 4, while in local space they all move with the emitter.
        Assert.Equal(5, places.Count);
        Assert.Equal(length, places.Max() - places.Min(), tolerance: 0.01f);
    }

    [Fact]
    public void A_particle_emitted_by_hand_keeps_what_it_was_given_and_falls()
    {
        var emitter = Place(new ParticleEmitter { PlayOnEnable = false, Gravity = 1f, Size = 3f });

        emitter.Emit(new ParticleStart(Position: Vector3.Up * 10f, Velocity: Vector3.Right, Lifetime: 2f));
        _host.Play(1f);

        // After 1 s it has moved 1 to the right and fallen 9.81 / 2, from 10 to about 5.1. The
        // tolerance leaves room for stepping.
        Assert.InRange(Vector3.Distance(emitter.Particles[0].Position, new Vector3(1f, 5.1f, 0f)), 0f, 0.15f);
        // No size was given by hand, so the emitter's own applies.
        Assert.Equal(3f, emitter.Particles[0].Size);
    }

    [Fact]
    public void An_effect_removes_itself_only_when_its_last_child_has_played_out()
    {
        var effect = Place(new ParticleEmitter { Bursts = [new(1)], Lifetime = 0.1f, Duration = 0f, DestroyWhenDone = true });
        effect.SceneObject.AddChild("Smoke").Add(new ParticleEmitter { Rate = 10f, Loop = true });
        _host.Play(3f);

        // Stopping the parent must stop the looping child as well, or the effect would never end.
        effect.Stop();
        _host.Play(0.5f);
        Assert.True(effect.Exists);

        _host.Play(0.7f);
        Assert.False(effect.Exists);
        Assert.Empty(Stage.Current.QuadSources);
    }

    [Fact]
    public void A_clone_of_a_live_emitter_shares_no_particles_and_steady_play_allocates_nothing()
    {
        var emitter = Place(new ParticleEmitter { Rate = 100f, Loop = true });
        _host.Play(2f);

        Assert.Equal(0, emitter.SceneObject.Clone().Require<ParticleEmitter>().Particles.Length);
        // Time for buffers to reach their full size, since the count below must not change by a
        // single byte.
        _host.Play(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Play(1f);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_fast_jet_passes_triggers_and_other_layers_and_reports_a_thin_wall_once_a_frame(float bounce)
    {
        Wall(z: 1f).IsTrigger = true;
        Wall(z: 2f).SceneObject.Layer = 5;
        var wall = Wall(z: 3f);
        var jet = Place(new ParticleEmitter { Rate = 600f, Speed = 300f, Shape = EmitShape.Cone(5f), Bounce = bounce });
        jet.CollidesWith = LayerMask.Of(0);
        var hits = new List<ParticleHit>();
        jet.Hit.Add(hits.Add);

        _host.Frames(10);

        // About 10 particles leave in each frame at 5 units a frame, enough to jump the wall, yet
        // a frame reports one hit.
        Assert.Equal(10, hits.Count);
        Assert.All(hits, hit => Assert.Same(wall.SceneObject, hit.Target));
        // The wall is 0.1 thick about z = 3, so its near face is at 2.95.
        Assert.Equal(2.95f, hits[^1].Point.Z, tolerance: 0.01f);
        Assert.Equal(-1f, hits[^1].Normal.Z, tolerance: 0.01f);
        Assert.All(jet.Particles.ToArray(), particle => Assert.True(particle.Position.Z < 3f));
        Assert.Equal(bounce > 0f, jet.Particles.ToArray().Any(particle => particle.Velocity.Z < 0f));
    }

    private static BoxCollider Wall(float z) =>
        new SceneObject("Wall").Spawn().Add(new BoxCollider { Centre = Vector3.Forward * z, Size = new Vector3(9f, 9f, 0.1f) });

    private static ParticleEmitter Place(ParticleEmitter emitter) => new SceneObject().Spawn().Add(emitter);
}
