/*
 * Plays every effect in Fx.All in a headless host and checks that it draws, sounds once and goes
 * away.
 */
using Tumbleyard.Content.Effects;

namespace Tumbleyard.Game.Tests.Effects;

public sealed class EffectLibraryTests
{
    [Fact]
    public void Every_effect_is_seen_and_heard_and_leaves_nothing_behind()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera").Spawn().Add<Camera>();
        var batch = new QuadBatch();
        // Taken after the camera is spawned, so the camera counts on both sides of the final
        // comparison.
        var before = host.World.Census;

        Assert.All(Fx.All, effect =>
        {
            var played = effect.Sound is null ? 0 : Speakers.TimesPlayed(effect.Sound);
            var emitter = effect.Template.Clone(Vector3.Forward * 60f, Quaternion.Identity).Require<ParticleEmitter>();

            host.PlayUntil(() =>
            {
                // Each check moves the emitter a little and gathers again, until some group holds
                // a quad or a second has passed.
                emitter.Transform.Position += Vector3.Right * 0.2f;
                batch.Gather(camera);
                return batch.Groups.Values.Any(quads => quads.Count > 0);
            }, limitSeconds: 1f);

            // A looping emitter would not end by itself.
            if (emitter.Loop) emitter.Stop();
            host.PlayUntil(() => !emitter.Exists, limitSeconds: 4f);

            if (effect.Sound is not null) Assert.Equal(played + 1, Speakers.TimesPlayed(effect.Sound));
        });

        // Gives sounds that outlast their emitters time to finish.
        host.Play(4f);
        Assert.Equal(before, host.World.Census);
        Assert.Equal(0, Speakers.Listen().Length);
    }
}
