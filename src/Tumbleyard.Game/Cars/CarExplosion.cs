namespace Tumbleyard.Cars;

/// <summary>Waits hidden under a car. When it is shown, the car is gone and its blackened pieces fly apart.</summary>
public sealed class CarExplosion : Component
{
    private const float BlastSpeed = 10f;   // m/s
    private const float BlastRadius = 10f;  // m
    private const float BlastLift = 1.3f;   // m
    private const float LeastTorque = 5f;   // N·m
    private const float MostTorque = 10f;   // N·m

    public Body[] rigidbodies = [];
    public Material blackmaterial = Material.Default;
    public SceneObject? fireFx;

    public void Explosive()
    {
        var car = Transform.Parent?.SceneObject;
        var velocity = car?.Get<Body>()?.Velocity ?? Vector3.Zero;
        Transform.SetParent(null);
        car?.Destroy();

        // The car is there until the frame ends, and its pieces begin inside it.
        car?.Get<Body>()?.DetectCollisions = false;
        foreach (var piece in rigidbodies) Throw(piece, velocity);
        fireFx?.Active = true;
    }

    protected override void OnEnable() => Explosive();

    private void Throw(Body piece, Vector3 velocity)
    {
        piece.SceneObject.Layer = Layers.Garbage;
        piece.Transform.SetParent(Transform);
        piece.Get<MeshRenderer>()?.Material = blackmaterial;
        foreach (var collider in piece.GetAll<Collider>()) collider.Enabled = true;

        piece.IsKinematic = false;
        piece.Velocity = velocity;
        piece.AddBlast(BlastSpeed * piece.Mass, Transform.Position, BlastRadius, BlastLift);
        piece.AddTorque(Rand.InsideUnitSphere * Rand.Range(LeastTorque, MostTorque));
    }
}
