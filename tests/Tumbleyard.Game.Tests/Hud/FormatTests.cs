/*
 * Pins down how times and amounts of money are written, by examples at the edges of the formats.
 */
using Pennik.UI.Tools;

namespace Tumbleyard.Game.Tests.Hud;

public sealed class FormatTests
{
    /// <summary>
    /// Fractions of a second are dropped, not rounded, and hours run past 99 without wrapping.
    /// </summary>
    [Theory]
    [InlineData(3725f, false, "01:02:05")]
    [InlineData(65f, true, "01:05")]
    [InlineData(59.7f, true, "00:59")]
    [InlineData(360_000f, false, "100:00:00")]
    public void Times(float seconds, bool withoutHours, string text) =>
        Assert.Equal(text, UITools.ToTimeFormat(seconds, withoutHours));

    /// <summary>
    /// Negative amounts stay unshortened. Rounding may fill up the number, as 99.999 thousand
    /// becomes 100K.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(-1500, "-1,500")]
    [InlineData(1500, "1.5K")]
    [InlineData(99_999, "100K")]
    [InlineData(123_456, "123.5K")]
    [InlineData(12_345_678, "12.35M")]
    [InlineData(12_345_678_900, "12.3B")]
    [InlineData(long.MaxValue, "9.22Qi")]
    public void Amounts(long amount, string text) => Assert.Equal(text, UITools.ToMoneyFormat(amount));
}
