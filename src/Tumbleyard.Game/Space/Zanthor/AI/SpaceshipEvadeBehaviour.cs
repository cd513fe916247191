namespace Zanthor.Tarnhollow;

/// <summary>
/// Gets away from the target: flat out along a way drawn at random off the line from it, weaving as it goes, and drawn
/// back toward the middle of the field the farther out it has strayed.
/// </summary>
public class SpaceshipEvadeBehaviour : AISpaceshipBehaviour
{
    private const float EvadeReach = 1000f;   // m out along the way away that the ship makes for

    public float maxEvadeAngleOffset = 90f;   // degrees
    public float weaveSpeed = 1f;
    public float weaveRadius = 5f;

    /// <summary>Per metre from the world's origin: at 2000 m the ship makes straight for it.</summary>
    public float returnToCenterFactor = 0.0005f;

    public Vector3 evadeDirection = Vector3.Forward;

    public override bool Initialize(Vehicle newVehicle) =>
        base.Initialize(newVehicle) && FindWeapons(newVehicle) && FindEngines(newVehicle);

    public override void StartBehaviour()
    {
        base.StartBehaviour();
        if (state == VehicleBehaviourState.Started) UpdateEvadeDirection();
    }

    public virtual void UpdateEvadeDirection()
    {
        if (Target is not { } target) return;

        var position = vehicle!.Transform.Position;
        var away = (Quaternion.About(Vector3.Up, Rand.Range(-maxEvadeAngleOffset, maxEvadeAngleOffset)) * (position - target.Transform.Position)).Normalized;
        var direction = (new Vector3(away.X, 0f, away.Z) * EvadeReach - position).Normalized;

        var home = Maths.Clamp01(position.Length() * returnToCenterFactor);
        evadeDirection = (home * (-position).Normalized + (1f - home) * direction).Normalized;
    }

    /// <summary>A way that wanders smoothly within a narrow cone about the path.</summary>
    public virtual Vector3 Weave(Vector3 pathDirection, float speed, float radius)
    {
        var t = Time.Now * speed;
        var wobble = new Vector3((Noise.Perlin(t, 0f) - 0.5f) * 2f, (Noise.Perlin(0f, t) - 0.5f) * 2f, 1f).Normalized;
        var way = new Vector3(wobble.X * radius, wobble.Y * radius, 1f).Normalized;
        return Quaternion.Between(Vector3.Forward, pathDirection) * way;
    }

    public override bool BehaviourUpdate()
    {
        if (!base.BehaviourUpdate()) return false;

        SteerToward(vehicle!.Transform.Position + Weave(evadeDirection, weaveSpeed, weaveRadius));
        engines!.SetMovementInputs(Vector3.Forward);
        return true;
    }
}
