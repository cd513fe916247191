namespace Zanthor.Tarnhollow;

/// <summary>Three axes of control. For steering they are pitch, yaw and roll; for movement, the local x, y and z.</summary>
public sealed class PIDController3D
{
    public enum Axis { X, Y, Z }

    public PIDController controllerXAxis = new();
    public PIDController controllerYAxis = new();
    public PIDController controllerZAxis = new();

    public void SetError(Axis axis, float error, float errorChangeRate) => Controller(axis)?.SetError(error, errorChangeRate);

    public void SetIntegralInfluence(Axis axis, float influence) => Controller(axis)?.SetIntegralInfluence(influence);

    public void SetIntegralInfluence(float influence)
    {
        controllerXAxis.SetIntegralInfluence(influence);
        controllerYAxis.SetIntegralInfluence(influence);
        controllerZAxis.SetIntegralInfluence(influence);
    }

    /// <summary>Any axis but X and Y reads the Z controller.</summary>
    public float GetControlValue(Axis axis) => (Controller(axis) ?? controllerZAxis).GetControlValue();

    public Vector3 GetControlValues() =>
        new(controllerXAxis.GetControlValue(), controllerYAxis.GetControlValue(), controllerZAxis.GetControlValue());

    private PIDController? Controller(Axis axis) => axis switch
    {
        Axis.X => controllerXAxis,
        Axis.Y => controllerYAxis,
        Axis.Z => controllerZAxis,
        _ => null,
    };
}
