using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Space;

/// <summary>
/// Blows a ship apart when its hull gives out: a blast where it was, its look gone, its guns and engines dead and the wreck
/// at rest, and gone from every radar, so that no one fights it on. Restoring the ship puts it together again.
/// </summary>
public sealed class ShipWreck : Component
{
    public Vehicle Vehicle = null!;
    public SceneObject Look = null!;
    public Template? Blast;

    /// <summary>Scales the blast, which is made for a fighter.</summary>
    public float BlastScale = 1f;

    protected override void OnCreate()
    {
        Vehicle.onDestroyed.Add(BlowApart);
        Vehicle.onRestored.Add(PutTogether);
    }

    private void BlowApart()
    {
        if (Blast is not null && SceneObject.ActiveInHierarchy)
        {
            Blast.Clone(Transform.Position, Transform.Rotation).Transform.LocalScale = new Vector3(BlastScale);
        }

        Look.Active = false;
        Vehicle.Get<Trackable>()?.Enabled = false;
        Vehicle.Get<TriggerablesManager>()?.StopTriggeringAll();
        if (Vehicle.Get<Engines>() is { } engines)
        {
            engines.ClearAllInputs();
            engines.SetEngineActivation(false);
        }

        if (Vehicle.Rigidbody is not { } body) return;

        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    private void PutTogether()
    {
        Look.Active = true;
        Vehicle.Get<Trackable>()?.Enabled = true;
        Vehicle.Get<Engines>()?.SetEngineActivation(true);
    }
}
