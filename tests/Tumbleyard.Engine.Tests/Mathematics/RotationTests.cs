/*
 * Checks which way Euler angles in degrees turn the forward vector, and that angles read back
 * rebuild the same rotation.
 */
using CsCheck;

namespace Tumbleyard.Engine.Tests.Mathematics;

public sealed class RotationTests
{
    [Theory]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, 180, 45, 0, 0, -1)]
    public void Positive_x_pitches_down_and_positive_y_turns_right(float x, float y, float z, float toX, float toY, float toZ)
    {
        var forward = Quaternion.Euler(new Vector3(x, y, z)) * Vector3.Forward;

        Assert.True(Vector3.Distance(forward, new Vector3(toX, toY, toZ)) < 1e-5f, $"{forward}");
    }

    [Fact]
    public void Angles_read_back_within_one_turn_and_give_the_same_rotation()
    {
        // Quarter turns are mixed in because a pitch of 90 degrees leaves yaw and roll ambiguous.
        var angle = Gen.OneOf(Gen.Int[-8, 8].Select(quarters => quarters * 90f), Gen.Float[-720f, 720f]);
        Gen.Select(angle, angle, angle, (x, y, z) => Quaternion.Euler(new Vector3(x, y, z))).Sample(rotation =>
        {
            var read = rotation.EulerAngles;
            // Clamping changes nothing only if each angle is at least 0 and below 360.
            return Vector3.Clamp(read, Vector3.Zero, new Vector3(MathF.BitDecrement(360f))) == read
                && Quaternion.Angle(rotation, Quaternion.Euler(read)) < 1f;
        });
    }
}
