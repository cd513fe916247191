namespace Tumbleyard.Tanks;

public enum Tracks { leftTrack, rightTrack }

/// <summary>The wheels on one side of a tank. The three arrays are in the same order.</summary>
public sealed class Track
{
    /// <summary>A track that is not enabled is braked, and never driven.</summary>
    public bool enable = true;

    public WheelCollider[] wheelsCollider = [];
    public Transform[] wheelsTransform = [];

    /// <summary>They rise and fall with the wheels without turning, and carry the belt.</summary>
    public Transform[] wheelsBones = [];

    /// <summary>How fast the belt runs round, in m/s.</summary>
    public float BeltSpeed => RimSpeed(wheelsCollider[1]);

    /// <param name="torque">For each wheel, in N·m.</param>
    /// <param name="fastest">In m/s. A wheel in the air would race without end, and fling the tank when it came down.</param>
    public void Drive(float torque, float fastest)
    {
        foreach (var wheel in wheelsCollider)
        {
            (wheel.MotorTorque, wheel.BrakeTorque) = (RimSpeed(wheel) * MathF.Sign(torque) < fastest ? torque : 0f, 0f);
        }
    }

    public void Brake(float torque)
    {
        foreach (var wheel in wheelsCollider) (wheel.MotorTorque, wheel.BrakeTorque) = (0f, torque);
    }

    public void PoseWheels()
    {
        for (var i = 0; i < wheelsCollider.Length; i++)
        {
            var (position, rotation) = wheelsCollider[i].WorldPose;
            wheelsTransform[i].SetPose(position, rotation);
            wheelsBones[i].Position = position;
        }
    }

    private static float RimSpeed(WheelCollider wheel) => wheel.Rpm / 60f * MathF.Tau * wheel.Radius;
}
