namespace Torrak;

/// <summary>A wheel whose model hangs in a fork. The fork places it, and the wheel only turns it.</summary>
public sealed class BikeWheel : Wheel
{
    private const float DegreesPerSecondPerRpm = 6f;

    private float CurrentRotateAngle;

    public override void MoveObject(Vector3 offset)
    {
        base.MoveObject(offset);

        // By way of the world, since the fork is raked.
        WheelView.Position += Transform.ToWorldDirection(offset);
    }

    protected override void PlaceView()
    {
        CurrentRotateAngle = Maths.Repeat(CurrentRotateAngle + RPM * DegreesPerSecondPerRpm * Time.Delta, 360f);
        WheelView.LocalRotation = Quaternion.About(Vector3.Right, CurrentRotateAngle);
    }
}
