/*
 * Lets a trailer and a sign run beside a still target, and checks where the trailer has got to and
 * which way both face.
 */
using Kessrin.Vornelle.Scripts.Charachter;

namespace Tumbleyard.Game.Tests.Actors;

public sealed class FollowerTests
{
    [Fact]
    public void One_follower_trails_its_target_at_a_steady_pace_and_another_faces_the_camera()
    {
        using var arena = new Arena();
        var target = arena.Add(Arena.Punchbag, 10f, 0f).Transform;
        var trailer = new SceneObject("Trailer");
        trailer.Add(new LookAtObject { target = target, offset = Vector3.Up * 2f, moveOffset = Vector3.Right * 2f });
        trailer.Spawn();
        var sign = new SceneObject("Sign");
        sign.Add<LookAtCamera>();
        sign.Spawn();

        arena.Game.Play(1f);
        // The trailer starts at x = 0, so this gives a pace of 2 a second.
        Assert.Equal(2f, trailer.Transform.Position.X, 0.1f);

        arena.Game.Play(5f);
        // Six seconds at that pace would reach 12, but it stops 2 short of the target at 10. From
        // there the aim point, 2 above the target, lies along right plus up.
        Assert.Equal(8f, trailer.Transform.Position.X, 0.1f);
        Assert.InRange(Vector3.Angle(trailer.Transform.Forward, Vector3.Right + Vector3.Up), 0f, 2f);
        Assert.InRange(Vector3.Angle(sign.Transform.Forward, Camera.Main!.Transform.Position), 0f, 1f);
    }
}
