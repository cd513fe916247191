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

    private RigidPose _restingAt;
    private float _settledFor;
    private float _leftAloneFor;
    private float _drowsyFor;

    /// <summary>The last step in which the body drowsed. Missing one wakes it up, without a visit to each body of an unsettled heap.</summary>
    private int _drowsedIn;

    /// <summary>How far a body may stray and still be in one place: in metres, and in quarters of its turn in radians.</summary>
    private float Drift => !isLimb ? 0.02f : _leftAloneFor < 2f * StiffeningTime ? 0.08f : 0.16f;

    /// <param name="stepNumber">Counts the steps of the run.</param>
    public static void PutRestfulToSleep(Jitter2.World solver, float step, int stepNumber)
    {
        // Backwards, since a sleeper changes places with the last one awake.
        for (var i = solver.Islands.ActiveCount - 1; i >= 0; i--)
        {
            if (Drowse(solver.Islands[i], step, stepNumber)) solver.ForceSleepIsland(solver.Islands[i]);
        }
    }

    public void Disturb() => _settledFor = _leftAloneFor = 0f;

    /// <summary>What is only nudged awake stays settled, and need just drowse again.</summary>
    public void NoteAsleep() => _drowsyFor = 0f;

    /// <summary>
    /// Extra angular drag for a limb that has lain a while and only creeps, as friction in its joints would give.
    /// </summary>
    public float StiffnessAt(Vector3 velocity) =>
        isLimb && _leftAloneFor > StiffeningTime && velocity.Length() < CreepSpeed ? Stiffness : 0f;

    public void Observe(in RigidPose place, float step)
    {
        _leftAloneFor += step;

        var turn = (place.Rotation - _restingAt.Rotation).Length() / 2f;
        var shift = Vector3.Distance(place.Position, _restingAt.Position);
        if (shift > Drift || turn > Drift) (_restingAt, _settledFor) = (place, 0f);
        else _settledFor += step;
    }

    // Drowsing together keeps a crate from nodding off in mid-air at the moment when the one under it drops away.
    private static bool Drowse(Island island, float step, int stepNumber)
    {
        if (!IsSettled(island)) return false;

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

    private static bool IsSettled(Compound compound) => compound.IsDynamic
        ? compound.Rest._settledFor > SettlingTime
        : !compound.HasTarget && compound.Rigid.Velocity == JVector.Zero && compound.Rigid.AngularVelocity == JVector.Zero;

    private bool OnlyTwitches(Vector3 velocity) => isLimb && _leftAloneFor > SettlingTime && velocity.Length() < TwitchSpeed;
}
