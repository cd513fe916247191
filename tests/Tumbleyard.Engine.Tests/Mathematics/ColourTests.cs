/*
 * Checks the conversion to hue, saturation and value against known colours, then there and back on
 * random ones. Hue is a fraction of a turn, so green is 1/3, and value may pass 1.
 */
using CsCheck;

namespace Tumbleyard.Engine.Tests.Mathematics;

public sealed class ColourTests
{
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 0f, 1f / 3f, 1f, 1f)]
    [InlineData(0f, 0f, 0.5f, 2f / 3f, 1f, 0.5f)]
    [InlineData(1f, 0.5f, 0.5f, 0f, 0.5f, 1f)]
    [InlineData(0.4f, 0.4f, 0.4f, 0f, 0f, 0.4f)]
    [InlineData(2f, 0f, 2f, 5f / 6f, 1f, 2f)]
    public void Hue_saturation_and_value_read_as_usual_and_a_glow_keeps_its_brightness(
        float r, float g, float b, float hue, float saturation, float value)
    {
        var (h, s, v) = new Colour(r, g, b).ToHsv();

        // Hue is compared without wrapping, so red must read near 0, not near 1. For (1, 0.5, 0.5)
        // saturation is (1 - 0.5) / 1 = 0.5.
        Assert.Equal((hue, saturation, value), (h, s, v), (x, y) => MathF.Abs(x.Item1 - y.Item1) < 1e-5f
            && MathF.Abs(x.Item2 - y.Item2) < 1e-5f && MathF.Abs(x.Item3 - y.Item3) < 1e-5f);
    }

    [Fact]
    public void A_colour_comes_back_whole_from_its_hue_saturation_and_value()
    {
        Gen.Select(Gen.Float[0f, 1f], Gen.Float[0f, 1f], Gen.Float[0f, 1f]).Sample((r, g, b) =>
        {
            var (h, s, v) = new Colour(r, g, b).ToHsv();
            var back = Colour.FromHsv(h, s, v);
            return MathF.Abs(back.R - r) < 1e-4f && MathF.Abs(back.G - g) < 1e-4f && MathF.Abs(back.B - b) < 1e-4f;
        });
    }
}
