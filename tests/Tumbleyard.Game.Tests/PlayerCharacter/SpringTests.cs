/*
 * Checks that a Spring moves towards its end value along the same path whatever the frame length,
 * by stepping a headless host and evaluating the spring after each frame.
 */
using Pelarvo;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class SpringTests
{
    [Theory]
    [InlineData(1f / 240f)]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(0.0010001f)]
    public void A_spring_takes_the_same_path_at_any_frame_rate(float frame)
    {
        using var host = new HeadlessHost();
        var spring = new Spring();
        spring.UpdateEndValue(Vector3.One);

        Assert.Equal(1.02f, Follow(0.4f), 0.04f);
        Assert.Equal(1f, Follow(1f), 0.001f);

        spring.UpdateEndValue(Vector3.Zero);
        Time.Scale = 0f;
        // The end value is now 0, but time stands still, so the spring must stay at 1.
        Assert.Equal(1f, Follow(0.2f), 0.001f);

        float Follow(float seconds)
        {
            var value = Vector3.Zero;
            for (var i = 0; i < MathF.Round(seconds / frame); i++)
            {
                host.Frame(frame);
                value = spring.Evaluate();
            }

            return value.X;
        }
    }
}
