namespace Tumbleyard.Tools;

// What has been dropped comes to rest: a building piece sets where it lies, and a walker finds its feet.
public sealed partial class InteractableGravyObject
{
    private const float RestingSpeed = 0.1f;    // m/s
    private const float RestingSpin = 0.01f;    // rad/s
    private const float LevelEnough = 0.6f;     // upward part of the ground's normal

    /// <summary>Runs from the first rest until the object is next picked up.</summary>
    [Transient] private Routine? waitKinematic;

    private bool _wasHeld = true;

    /// <summary>Frees a settled object to move with what it is welded to.</summary>
    public void Loosen()
    {
        if (StaysKinematic || IsLimp) return;

        agent?.Enabled = false;
        rb?.IsKinematic = false;
        CancelSettling();
    }

    protected override void OnContactStay(in Contact contact)
    {
        if (waitKinematic is not null && !setVelocityZero) return;
        if (IsAloft || holded || rb is not { IsKinematic: false } body || !IsFooting(contact)) return;
        if (body.Velocity.Length() >= RestingSpeed || CombatActorBase is { dead: true } || IsCarriedByItsGroup) return;

        if (setVelocityZero) body.Velocity = Vector3.Zero;

        if (agent is not null) FindFeet(agent, body);
        else waitKinematic ??= Run(SetKinematic(body));
        HearFooting();
    }

    private bool IsCarriedByItsGroup => GetInParents<JointedGroup>() is { IsHeld: true };

    private static bool IsFooting(in Contact contact) =>
        contact.Normal.Y > LevelEnough && contact.Other.Layer is not (Layers.Character or Layers.Garbage);

    private void KeepUprightWhileHeld()
    {
        if (!holded)
        {
            if (_wasHeld) rb?.FreezeRotation = false;
        }
        else if (setRbKinematicOnCollision && !BalloonsActive)
        {
            rb?.FreezeRotation = true;
            CancelSettling();
        }

        _wasHeld = holded;
    }

    private void CancelSettling()
    {
        waitKinematic?.Stop();
        waitKinematic = null;
        HearFooting();
    }

    /// <summary>Once it has begun to settle, what it rests on tells it nothing more until it is next picked up.</summary>
    private void HearFooting() => HearsContactStay = waitKinematic is null || setVelocityZero;

    private IEnumerator<Wait> SetKinematic(Body body)
    {
        while (body.Exists && body.AngularVelocity.Length() > RestingSpin) yield return Wait.NextFrame;

        if (setRbKinematicOnCollision) body.IsKinematic = true;
        fixKinematic = false;
    }

    private void FindFeet(NavAgent agent, Body body)
    {
        if (setRbKinematicOnCollision) body.IsKinematic = true;
        fixKinematic = false;

        // Part of a construction stays as it was built in.
        if (GetInParents<JointedGroup>() is not null) return;

        Transform.Rotation = Quaternion.Euler(0f, Transform.EulerAngles.Y, 0f);
        agent.Enabled = true;
        if (CombatActorBase is { IsActive: true } actor) actor.Activate();
    }
}
