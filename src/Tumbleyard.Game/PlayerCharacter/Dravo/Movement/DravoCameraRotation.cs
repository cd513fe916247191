namespace Dravo;

/// <summary>Keeps the view on top of the walker, and pitches it as the look field is dragged up and down.</summary>
public sealed class DravoCameraRotation : Component
{
    public DravoMovement controller = null!;
    public float rotateSpeedSmooth = 12f;
    public Vector2 rangeCameraRotation = new(-90f, 90f);   // degrees
    public Vector2 rotateAngle;

    public float SetRotation { set => rotateAngle.X = value; }

    protected override void OnFrame()
    {
        var capsule = controller.GetCharacterController;
        Transform.Position = capsule.Transform.ToWorldPoint(capsule.Centre) + Vector3.Up * capsule.Height / 2f;

        // Screen points run upwards, and a positive pitch looks down: a drag upwards looks up.
        rotateAngle.X = Math.Clamp(rotateAngle.X - TouchField.touchDist.Y * controller.Sensivity * Time.Delta,
            rangeCameraRotation.X, rangeCameraRotation.Y);
        var target = Quaternion.Euler(rotateAngle.X, 0f, 0f);
        Transform.LocalRotation = rotateSpeedSmooth > 0f
            ? Quaternion.Slerp(Transform.LocalRotation, target, Maths.Clamp01(Time.Delta * rotateSpeedSmooth))
            : target;
    }
}
