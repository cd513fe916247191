using System.Runtime.InteropServices;

namespace Tumbleyard.Engine.Navigation;

/// <summary>Moves all agents for one frame, so that each slips round its neighbours and none stands inside another.</summary>
internal sealed class Crowd
{
    private const float CellSize = 2f;       // m
    private const int Buckets = 2048;        // a power of two
    private const float Courtesy = 0.4f;     // m between two bodies at which they begin to give way
    private const float Sidestep = 0.35f;    // share of the blocked speed that goes into passing
    private const float Firmness = 24f;      // share of an overlap undone in a second
    private const float TightestSqueeze = 0.05f;   // m of overlap ahead at which an agent stops pressing on
    private const float Standstill = 0.15f;  // share of its speed below which a hemmed-in agent gives up

    private readonly List<Member> _members = [];
    private readonly int[] _firstInBucket = new int[Buckets];

    public void Move(Roster<NavAgent> agents, float delta)
    {
        Gather(agents, delta);

        var members = CollectionsMarshal.AsSpan(_members);
        for (var i = 0; i < members.Length; i++) MeetNeighbours(members, i);

        foreach (ref var member in members)
        {
            var agent = member.Agent;
            var wanted = member.Wanted.ClampLength(agent.Speed) * Maths.Clamp01(1f - member.Squeeze / TightestSqueeze);
            if (member.Yielded && wanted.Length() < Standstill * agent.Speed) wanted = Vector3.Zero;

            agent.Velocity = Vector3.MoveTowards(agent.Velocity, wanted, agent.Acceleration * delta);
            agent.Walk(member.Overlap * MathF.Min(Firmness * delta, 1f), delta);
        }
    }

    private static int CellOf(float coordinate) => (int)MathF.Floor(coordinate / CellSize);

    private static int BucketOf(int x, int z) => (x * 73856093 ^ z * 19349663) & (Buckets - 1);

    private static void Meet(ref Member one, ref Member other, int seed)
    {
        const float Slack = 0.02f;   // m of overlap that is let be, so that a crowd comes to rest

        var offset = other.Position - one.Position;
        var contact = one.Radius + other.Radius;
        if (offset.Flat.LengthSquared() >= (contact + Courtesy) * (contact + Courtesy)) return;
        if (offset.Y > one.Height || -offset.Y > other.Height) return;

        // Two on the very same spot part in a direction of their own.
        var distance = offset.Flat.Length();
        var towards = distance > 1e-4f ? offset.Flat / distance : new Vector3(MathF.Cos(seed), 0f, MathF.Sin(seed));
        var closeness = Maths.Clamp01(1f - (distance - contact) / Courtesy);
        var share = other.Weight / (one.Weight + other.Weight);

        GiveWay(ref one, towards, closeness, other.Agent.Velocity);
        GiveWay(ref other, -towards, closeness, one.Agent.Velocity);

        var overlap = contact - distance - Slack;
        if (overlap <= 0f) return;

        if (Vector3.Dot(one.Wanted, towards) > 0f) one.Squeeze = MathF.Max(one.Squeeze, overlap * share);
        if (Vector3.Dot(other.Wanted, towards) < 0f) other.Squeeze = MathF.Max(other.Squeeze, overlap * (1f - share));
        one.Overlap -= towards * (overlap * share);
        other.Overlap += towards * (overlap * (1f - share));
    }

    private static void GiveWay(ref Member member, Vector3 towards, float closeness, Vector3 othersVelocity)
    {
        var closing = Vector3.Dot(member.Wanted, towards) - MathF.Max(Vector3.Dot(othersVelocity, towards), 0f);
        if (closing <= 0f) return;

        var side = Vector3.Cross(Vector3.Up, towards);
        side *= Maths.Sign(Vector3.Dot(side, member.Wanted));
        member.Wanted += (side * Sidestep - towards) * (closing * closeness);
        member.Yielded = true;
    }

    private void Gather(Roster<NavAgent> agents, float delta)
    {
        const float StandingWeight = 4f;

        _members.Clear();
        Array.Fill(_firstInBucket, -1);

        foreach (var agent in agents)
        {
            if (!agent.MovesObject || !agent.IsOnSurface) continue;

            var scale = agent.Transform.Scale;
            var radius = agent.Radius * scale.X;
            var (cellX, cellZ) = (CellOf(agent.Position.X), CellOf(agent.Position.Z));
            ref var first = ref _firstInBucket[BucketOf(cellX, cellZ)];
            _members.Add(new Member
            {
                Agent = agent,
                Position = agent.Position,
                Radius = radius,
                Height = agent.Height * scale.Y,
                Weight = MathF.Max(radius * radius, 1e-4f) * (agent.IsStopped ? StandingWeight : 1f),
                Wanted = agent.WantedVelocity(delta),
                Cell = (cellX, cellZ),
                NextInBucket = first,
            });
            first = _members.Count - 1;
        }
    }

    // Each pair is met once, by the wider of the two, so only a giant has to look far.
    private void MeetNeighbours(Span<Member> members, int index)
    {
        const float FarthestLook = 20f;   // m

        ref var member = ref members[index];
        var reach = MathF.Min(2f * member.Radius + Courtesy, FarthestLook);
        for (var z = CellOf(member.Position.Z - reach); z <= CellOf(member.Position.Z + reach); z++)
        {
            for (var x = CellOf(member.Position.X - reach); x <= CellOf(member.Position.X + reach); x++)
            {
                for (var i = _firstInBucket[BucketOf(x, z)]; i >= 0; i = members[i].NextInBucket)
                {
                    ref var other = ref members[i];
                    var isNarrower = other.Radius < member.Radius || (other.Radius == member.Radius && i < index);
                    if (isNarrower && other.Cell == (x, z)) Meet(ref member, ref other, seed: index + 7 * i);
                }
            }
        }
    }

    private struct Member
    {
        public NavAgent Agent;
        public Vector3 Position;
        public float Radius;
        public float Height;
        public float Weight;
        public Vector3 Wanted;
        public Vector3 Overlap;
        public float Squeeze;
        public bool Yielded;
        public (int X, int Z) Cell;
        public int NextInBucket;
    }
}
