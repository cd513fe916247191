namespace Pelarvo.Ruskwind;

/// <summary>One layer of the small offsets that move the camera or the item in hand.</summary>
public abstract class Motion : Component
{
    public float alpha = 1f;
    public MotionApplier? motionApplier;

    public float Alpha => alpha;

    /// <summary>Reads the character's state. It is called once a frame, before the two getters.</summary>
    public abstract void Tick();

    public abstract Vector3 GetLocation();

    public abstract Vector3 GetEulerAngles();

    protected override void OnCreate()
    {
        motionApplier ??= Get<MotionApplier>();
        motionApplier?.Subscribe(this);
    }
}
