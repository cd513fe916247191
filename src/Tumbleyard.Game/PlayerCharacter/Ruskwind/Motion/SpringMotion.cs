namespace Pelarvo.Ruskwind;

/// <summary>A motion layer that sets the targets of two springs. It rests at zero while it has no settings for them.</summary>
public abstract class SpringMotion : Motion
{
    public MotionType motionType;

    // Each kind of layer reads some of these, and reports those that it lacks.
    public FeelManager feelManager = null!;
    public Animator characterAnimator = null!;
    public CharacterBehaviour characterBehaviour = null!;
    public MovementBehaviour movementBehaviour = null!;
    public InventoryBehaviour inventoryBehaviour = null!;

    private readonly Spring springLocation = new();
    private readonly Spring springRotation = new();

    protected abstract (SpringSettings Location, SpringSettings Rotation)? Settings { get; }

    public override Vector3 GetLocation() => Settings is { } both ? springLocation.Evaluate(both.Location) : Vector3.Zero;

    public override Vector3 GetEulerAngles() => Settings is { } both ? springRotation.Evaluate(both.Rotation) : Vector3.Zero;

    protected static (SpringSettings, SpringSettings)? SettingsOf(ACurves? curves) =>
        curves is null ? null : (curves.locationSpring, curves.rotationSpring);

    protected void Target(Vector3 location, Vector3 rotation)
    {
        springLocation.UpdateEndValue(location);
        springRotation.UpdateEndValue(rotation);
    }

    /// <summary>Follows the curves as they stand; without curves, zero.</summary>
    protected void Play(ACurves? curves, float time) =>
        Target((curves?.locationCurves).EvaluateCurves(time), (curves?.rotationCurves).EvaluateCurves(time));

    /// <summary>Follows the curves times their multipliers; without curves, zero.</summary>
    protected void PlayScaled(ACurves? curves, float time, float scale = 1f)
    {
        if (curves is null)
        {
            Target(Vector3.Zero, Vector3.Zero);
            return;
        }

        Target(
            curves.locationCurves.EvaluateCurves(time) * curves.locationMultiplier * scale,
            curves.rotationCurves.EvaluateCurves(time) * curves.rotationMultiplier * scale);
    }
}
