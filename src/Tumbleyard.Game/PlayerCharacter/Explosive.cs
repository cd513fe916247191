using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.Tools;

namespace Tumbleyard.PlayerCharacter;

/// <summary>
/// Blows up once, on its first contact or when it is shot. It hurts fighters and throws bodies, and spares the player.
/// </summary>
public sealed class Explosive : Component, IShootable
{
    private const float Lift = 0.6f;    // m that the push seems to come from below
    private const float RimShare = 0.33f;

    public bool OnImpact;

    /// <summary>Goes off as soon as it appears.</summary>
    public bool AtOnce;

    /// <summary>Throws the fighters who survive it, too.</summary>
    public bool KnocksDown;

    public float Radius = 5f;           // m
    public float Damage = 160f;         // at the centre
    public float Speed = 14f;           // m/s given to a light body at the centre
    public float LightMass = 60f;       // kg; heavier bodies get less speed
    public Template? Effect;

    private bool _hasExploded;

    public void OnShot() => Explode();

    public void Explode()
    {
        if (_hasExploded) return;

        _hasExploded = true;
        var centre = Transform.Position;
        SceneObject.Destroy();
        Effect?.Clone(centre, Quaternion.Identity);

        // Fighters are hurt first, so that those who fall are thrown too.
        var caught = Probe.Overlap(centre, Radius, triggers: false);
        foreach (var nearest in caught.DistinctBy(IHarmable.Of))
        {
            var share = Maths.Blend(1f, RimShare, Vector3.Distance(nearest.ClosestPoint(centre), centre) / Radius);
            IHarmable.Of(nearest)?.Harm(new Damages(Fighter: Damage * share));
        }

        foreach (var body in caught.Select(collider => collider.Body).OfType<Body>().SelectMany(Unsettle).Distinct())
        {
            body.AddBlast(Speed * MathF.Min(body.Mass, LightMass), centre, Radius, Lift);
        }
    }

    protected override void OnFirstFrame()
    {
        if (AtOnce) Explode();
    }

    protected override void OnContactEnter(in Contact contact)
    {
        if (OnImpact) Explode();
    }

    /// <returns>What is to be thrown: the body itself, or the limbs of a fighter that has been knocked down.</returns>
    private Body[] Unsettle(Body body)
    {
        if (!KnocksDown || body.GetInParents<InteractableGravyObject>() is not { } owner) return [body];
        if (owner is not { StandsFree: true, KessrinRagdoll.Exists: true, CombatActorBase.UnderControl: false }) return [body];

        owner.ActivatRagdoll();
        return owner.Rigidbodies;
    }
}
