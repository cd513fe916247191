/*
 * Plays tweens for set stretches of time on a headless host, and checks the values on the way and
 * which callbacks have run.
 */
namespace Tumbleyard.Engine.Tests.Tweening;

public sealed class TweenTests
{
    [Fact]
    public void A_sequence_starts_each_step_from_where_the_last_one_ended()
    {
        using var host = new HeadlessHost();
        var thing = new SceneObject().Spawn().Transform;
        var completions = 0;
        new TweenSequence(thing)
            .Then(thing.TweenScale(3f, 0.5f))
            .With(thing.TweenJump(Vector3.Right, height: 2f, seconds: 0.5f))
            .Then(thing.TweenScale(1f, 0.5f))
            .Eased(Ease.Linear)
            .OnComplete(() => completions++);

        // Halfway through the jump, at its full height of 2.
        host.Play(0.25f);
        Assert.Equal(2f, thing.Position.Y, 0.01f);

        // Now at 0.75 s, halfway through the last step: from 3 to 1 gives 2. Had the step kept the
        // scale of 1 from when it was built, this would be 1.
        host.Play(0.5f);
        Assert.Equal(2f, thing.LocalScale.X, 0.01f);

        host.Play(1f);
        Assert.Equal((Vector3.One, Vector3.Right, 1), (thing.LocalScale, thing.Position, completions));
    }

    [Fact]
    public void Only_a_tween_that_reaches_its_end_completes()
    {
        using var host = new HeadlessHost();
        var doomed = new SceneObject().Spawn();
        var completed = new List<string>();
        // Two seconds of play are only 0.2 s of scaled time, too short for the first delay.
        Time.Scale = 0.1f;
        Tween.Delay(null, 1f, () => completed.Add("slowed"));
        Tween.Delay(null, 1f, () => completed.Add("unscaled")).Unscaled();
        Tween.Delay(null, 1f, () => completed.Add("stopped")).Unscaled().Stop();
        Tween.Delay(doomed, 1f, () => completed.Add("destroyed")).Unscaled();

        doomed.Destroy();
        host.Play(2f);

        Assert.Equal(["unscaled"], completed);
    }
}
