/*
 * Plays one swing from a mouse press and reads the renderer's tint to tell whether the clip
 * event's text reached its handler.
 */
using Tumbleyard.Actors;

namespace Tumbleyard.Game.Tests.Actors;

public sealed class AnimationDispatchTests
{
    [Fact]
    public void A_clip_event_calls_the_method_marked_with_its_text()
    {
        using var host = new HeadlessHost();
        var layer = new AnimationLayer("Base");
        layer.State("Rest");
        // Both events share one function name, so only the text tells them apart, and the swing
        // has to get past "Unknown" before "FastAttack" comes.
        layer.State(new ClipBuilder("Swing", 1f)
            .Event(0.1f, "AEHHandler", text: "Unknown")
            .Event(0.2f, "AEHHandler", text: "FastAttack"));
        layer.FromAny("Swing", 0f, When.Trigger("FastAttack"));

        var zombie = new SceneObject("Zombie");
        var animator = zombie.Add(new Animator { Controller = new AnimatorController(layer) });
        var skin = zombie.Add<MeshRenderer>();
        zombie.Add(new ZombieAnimationEvents { targetAnimator = animator, attackRenderer = skin, idleRenderer = skin });
        zombie.Add(new ExampleController { animator = animator, cameraRoot = zombie.AddChild("Camera").Transform });
        zombie.Spawn();

        InputFeed.SetKey(Key.LeftMouse, true);
        // This is past the event at 0.2 s; the second reading, at 0.9 s, falls before the clip
        // ends.
        host.Play(0.4f);
        Assert.Equal(new Colour(1f, 0f, 1f), skin.Tint);

        host.Play(0.5f);
        Assert.Equal(Colour.White, skin.Tint);
    }
}
