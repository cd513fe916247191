/*
 * Either a levitation flag or a sufficient count of tied balloons makes the object aloft, and
 * while it is, LetGo leaves the hold on and ground contacts cannot settle it. Both routes make the
 * object limp and then grab it. Levitation goes on to remove its weight and give each body one
 * upward, spinning kick.
 */
namespace Tumbleyard.Tools;

// The two ways to leave the ground for good: levitation and balloons.
public sealed partial class InteractableGravyObject
{
    private const int FewestBalloons = 4;
    private const int MostBalloons = 7;

    private const float FullLiftMass = 200f;    // kg
    private const float LiftImpulse = 25f;      // N·s
    private const float TumbleImpulse = 100f;   // N·m·s
    private const float LiftDrag = 1f;
    private const float LiftTime = 3f;          // s

    /// <summary>
    /// OnCreate replaces this with a random whole number from 4 to 7.
    /// </summary>
    private int _balloonsToUpCount = MostBalloons;

    public bool IsLevitating { get; set; }

    [field: Transient]
    public List<Balloon> ConnectedBallons { get; } = [];

    /// <summary>Whether enough balloons are tied on to carry the object off.</summary>
    public bool BalloonsActive => ConnectedBallons.Count >= _balloonsToUpCount;

    public bool IsAloft => IsLevitating || BalloonsActive;

    public void SetLevitation(bool active)
    {
        IsLevitating = active;
        if (!active) return;

        // Must precede SetGravity, which frees bones only once the character is limp.
        ActivatRagdoll();
        Grab();
        SetGravity(false);

        // Heavier objects get a larger share: at 200 kg the blend reaches 1 and each body takes
        // the full 25 N·s.
        var lift = Maths.Blend(0.02f, 1f, Rigidbodies.Sum(body => body.Mass) / FullLiftMass);
        Log.Info($"{lift}");

        // Comes after SetGravity, which may just have cleared this flag.
        if (Rigidbodies.Length > 2) rb?.IsKinematic = true;
        Get<CapsuleCollider>()?.Enabled = false;
        Get<BoxCollider>()?.Enabled = false;
        foreach (var body in Rigidbodies) Lift(body, lift);
    }

    /// <summary>Sets every body of the object free, with or without its weight.</summary>
    public void SetGravity(bool active)
    {
        foreach (var listed in Rigidbodies)
        {
            if ((listed.Exists ? listed : rb) is not { } body) continue;

            body.UseGravity = active;
            // Bones of a character that is not limp stay as they were; only their gravity changes.
            if (IsIdleRoot(body) || (body.IsBone && !IsLimp)) continue;

            (body.Locks, body.IsKinematic) = (AxisLocks.None, false);
        }
    }

    public void ConnectBalloon(Balloon balloon)
    {
        // A balloon tied on twice counts once towards the threshold.
        if (!ConnectedBallons.Contains(balloon)) ConnectedBallons.Add(balloon);
        if (!BalloonsActive) return;

        ActivatRagdoll();
        Grab();
    }

    public void DisconectBallon(Balloon balloon) => ConnectedBallons.Remove(balloon);

    private static void Lift(Body body, float lift)
    {
        // Read before the overwrite, so that the tween can bring it back after three seconds.
        var usualDrag = body.Drag;
        body.Drag = LiftDrag;
        body.AddImpulse(Vector3.Up * LiftImpulse * lift);
        body.AddAngularImpulse(new Vector3(Rand.Value, Rand.Value, Rand.Value) * TumbleImpulse * lift);
        Tween.To(body, () => body.Drag, drag => body.Drag = drag, usualDrag, 1f).After(LiftTime);
    }

    private void PopBalloons()
    {
        foreach (var balloon in ConnectedBallons)
        {
            if (balloon.Exists) balloon.SceneObject.Destroy();
        }

        ConnectedBallons.Clear();
    }
}
