using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Tumbleyard.Engine.Physics;

/// <summary>
/// Judges rest by where a body gets to. The solver judges it by speed, and in a heap something always trembles.
/// </summary>
internal sealed class Restfulness(bool isLimb)
{
    /// <summary>The speeds below which the solver lets a body sleep of its own accord, in rad/s and m/s.</summary>
    public static readonly (float Spin, float Speed) Stillness = (0.02f, 0.02f);

    private const float SettlingTime = 0.5f;    // s in one place
    private const float DrowsingTime = 0.3f;    // s more, with all its neighbours settled too

    // Among a thousand limbs one is always slipping. It must not keep the others awake.
    private const int BodiesPerTwitch = 20;
    private const float TwitchSpeed = 1.2f;     // m/s

    private const float StiffeningTime = 2f;    // s
    private const float CreepSpeed = 2f;        // m/s
    private const float Stiffness = 15f;        // per second

    // Left alone this long, a limb that still moves at all is only crawling: the solver's friction is the same at any speed,
    // and pressed by its joints against its neighbours a limb in a heap can crawl on for many seconds.
    private const float CrawlingTime = 3f;      // s
    private const float GripSpeed = 0.5f;       // m/s
    private const float Grip = 15f;             // per second

    /// <summary>How much farther a crawling limb may stray for each second that it has lain in one place, in units of drift.</summary>
    private const float CrawlRate = 0.2f;

    /// <summary>A ragdoll in a heap that never rests lies still for this long before it is frozen: in s.</summary>
    private const float FreezingTime = SettlingTime + DrowsingTime;

    /// <summary>Thawed, it lies still where it lay for this long before it is frozen again: in s, in which it would fall 0.4 m.</summary>
    private const float RefreezingTime = 0.3f;

    private RigidPose _restingAt;
    private float _settledFor;
    private float _leftAloneFor;
    private float _drowsyFor;

    /// <summary>The last step in which the body drowsed. Missing one wakes it up, without a visit to each body of an unsettled heap.</summary>
    private int _drowsedIn;

    /// <summary>The last step in which the body's ragdoll was looked at as a whole.</summary>
    private int _lookedAtIn;

    public bool IsLimb => isLimb;

    private bool IsCrawling => isLimb && _leftAloneFor > CrawlingTime;

    /// <summary>How far a body may stray and still be in one place: in metres, and in quarters of its turn in radians.</summary>
    private float Drift => !isLimb ? 0.02f : _leftAloneFor < 2f * StiffeningTime ? 0.08f : 0.16f;

    /// <param name="stepNumber">Counts the steps of the run.</param>
    /// <param name="hasLimbs">Whether the solver holds any ragdoll's limbs that are free to move.</param>
    /// <param name="stillRagdolls">Gets the ragdolls that lie still in a heap that does not, to be frozen where they lie.</param>
    /// <param name="gathered">Room to gather a ragdoll's parts in.</param>
    public static void PutRestfulToSleep(
        Jitter2.World solver, float step, int stepNumber, bool hasLimbs, List<Compound[]> stillRagdolls, List<Compound> gathered)
    {
        // Backwards, since a sleeper changes places with the last one awake.
        for (var i = solver.Islands.ActiveCount - 1; i >= 0; i--)
        {
            var island = solver.Islands[i];
            if (!IsSettled(island))
            {
                if (hasLimbs) FindStillRagdolls(island, stepNumber, stillRagdolls, gathered);
            }
            else if (Drowse(island, step, stepNumber))
            {
                solver.ForceSleepIsland(island);
            }
        }
    }

    public void Disturb() => _settledFor = _leftAloneFor = 0f;

    /// <summary>
    /// It must lie still a moment where it lay before it is frozen again: long enough to fall away, or to be carried off, should
    /// what held it have gone. In a heap most thaws change nothing, and one that lies on where it lay is soon frozen again.
    /// </summary>
    public void Unsettle() => _settledFor = MathF.Min(_settledFor, FreezingTime - RefreezingTime);

    /// <summary>What is only nudged awake stays settled, and need just drowse again.</summary>
    public void NoteAsleep() => _drowsyFor = 0f;

    /// <summary>
    /// Extra angular drag for a limb that has lain a while and only creeps, as friction in its joints would give.
    /// </summary>
    public float StiffnessAt(Vector3 velocity) =>
        isLimb && _leftAloneFor > StiffeningTime && velocity.Length() < CreepSpeed ? Stiffness : 0f;

    /// <summary>Extra drag for a limb that barely slides, as the grip of one body on another would give.</summary>
    public float GripAt(Vector3 velocity) => IsCrawling && velocity.Length() < GripSpeed ? Grip : 0f;

    public void Observe(in RigidPose place, float step)
    {
        _leftAloneFor += step;

        var turn = (place.Rotation - _restingAt.Rotation).Length() / 2f;
        var shift = Vector3.Distance(place.Position, _restingAt.Position);
        var drift = Drift + (IsCrawling ? CrawlRate * _settledFor : 0f);
        if (shift > drift || turn > drift) (_restingAt, _settledFor) = (place, 0f);
        else _settledFor += step;
    }

    // Drowsing together keeps a crate from nodding off in mid-air at the moment when the one under it drops away.
    private static bool Drowse(Island island, float step, int stepNumber)
    {
        var asleep = true;
        foreach (var rigid in island.Bodies)
        {
            if (rigid.Tag is not Compound { Rest: var rest }) continue;

            rest._drowsyFor = rest._drowsedIn == stepNumber - 1 ? rest._drowsyFor + step : step;
            rest._drowsedIn = stepNumber;
            asleep &= rest._drowsyFor > DrowsingTime;
        }

        return asleep;
    }

    private static bool IsSettled(Island island)
    {
        var excuses = island.Bodies.Count / BodiesPerTwitch;
        foreach (var rigid in island.Bodies)
        {
            if (rigid.Tag is not Compound compound) return false;
            if (!IsSettled(compound) && (!compound.Rest.OnlyTwitches(rigid.Velocity) || --excuses < 0)) return false;
        }

        return true;
    }

    /// <summary>
    /// Each ragdoll of the island once, as a whole: one whose every part has lain in one place for long enough. Those jointed
    /// to the world or to anything but limbs are left to the island.
    /// </summary>
    private static void FindStillRagdolls(Island island, int stepNumber, List<Compound[]> stillRagdolls, List<Compound> ragdoll)
    {
        foreach (var rigid in island.Bodies)
        {
            if (rigid.Tag is not Compound { Rest: { IsLimb: true, _lookedAtIn: var looked } } limb || looked == stepNumber) continue;

            ragdoll.Clear();
            var isStill = limb.GatherJointed(ragdoll);
            foreach (var part in ragdoll)
            {
                part.Rest._lookedAtIn = stepNumber;
                isStill &= part is { IsDynamic: true, IsFrozen: false, Rest.IsLimb: true } && part.Rest._settledFor > FreezingTime;
            }

            if (isStill) stillRagdolls.Add([.. ragdoll]);
        }
    }

    private static bool IsSettled(Compound compound) => compound.IsDynamic
        ? compound.Rest._settledFor > SettlingTime
        : !compound.HasTarget && compound.Rigid.Velocity == JVector.Zero && compound.Rigid.AngularVelocity == JVector.Zero;

    private bool OnlyTwitches(Vector3 velocity) => isLimb && _leftAloneFor > SettlingTime && velocity.Length() < TwitchSpeed;
}
