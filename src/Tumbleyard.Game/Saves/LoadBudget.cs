using Tumbleyard.Actors;

namespace Tumbleyard.Saves;

/// <summary>
/// Limits the work that one save can make for the game. A scene that was played is far inside these limits, but a file
/// can be written to put thousands of giants into one another.
/// </summary>
internal sealed class LoadBudget
{
    /// <summary>In colliders.</summary>
    private const int MostWeight = 24_000;

    /// <summary>In pairs of colliders that start inside each other.</summary>
    private const int MostTangles = 30_000;

    /// <summary>The share of the larger of two things that they have in common when they count as tangled.</summary>
    private const float TangledShare = 0.05f;

    private const int MostBalloons = 2000;
    private const int MostBalloonsOnOne = 64;

    // What things cost beyond their colliders: a fighter thinks and goes limp, and land has its paths worked out.
    private const int FighterWeight = 16;
    private const int LandWeight = 100;

    /// <summary>About how many of a limp fighter's colliders touch another that lies in the same place.</summary>
    private const int LimpColliders = 4;

    /// <summary>For a template that shows nothing until it is dressed.</summary>
    private static readonly Bounds s_person = Bounds.Around(Vector3.Up, new Vector3(1f, 2f, 1f));

    private readonly Dictionary<Template, Footprint> _footprints = [];
    private readonly List<Footprint> _admitted = [];
    private int _weight;
    private long _tangles;
    private int _balloons;

    /// <summary>Takes a saved object's cost from the budget.</summary>
    /// <returns>Why it cannot be afforded, for the log. Nothing if it can.</returns>
    public string? Admit(Template template, ActorData record)
    {
        var newcomer = Place(template, record);
        if (_weight + newcomer.Weight > MostWeight) return "the scene is too large";

        var tangles = _admitted.Sum(other => (long)newcomer.TanglesWith(other));
        if (_tangles + tangles > MostTangles) return "too many others are in its place";

        _admitted.Add(newcomer);
        _weight += newcomer.Weight;
        _tangles += tangles;
        return null;
    }

    /// <summary>As many of an object's balloons as can be afforded.</summary>
    public List<BalloonData> AdmitBalloons(ActorData record)
    {
        var saved = record.BalloonDatas ?? [];
        var kept = saved.Take(Math.Min(MostBalloonsOnOne, MostBalloons - _balloons)).ToList();
        if (kept.Count < saved.Count) Log.Warning($"A saved {record.GameObjectType} has too many balloons to keep them all");

        _balloons += kept.Count;
        return kept;
    }

    private static Footprint Measure(SceneObject root)
    {
        var shown = ShapeRenderer.BoundsOf(root);
        var box = shown.IsEmpty ? s_person : shown;
        var colliders = Math.Max(1, root.GetAllInChildren<Collider>().Count);

        // Neither land nor a fighter on its feet is pushed by what it overlaps, and fighters do crowd together in play.
        if (root.GetInChildren<NavSurface>() is not null) return new Footprint(box, colliders + LandWeight, Pushed: 1);

        var isFighter = root.GetAllInChildren<CombatActorBase>(includeHidden: true).Count > 0;
        return isFighter ? new Footprint(box, FighterWeight, Pushed: 1) : new Footprint(box, colliders, Pushed: colliders);
    }

    private Footprint Place(Template template, ActorData record)
    {
        if (!_footprints.TryGetValue(template, out var footprint)) _footprints[template] = footprint = Measure(template.Root);

        var pose = Matrix4x4.CreateScale(record.Scale.ToVector3() / template.Root.Transform.LocalScale)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(record.Rotation.ToVector3()))
            * Matrix4x4.CreateTranslation(record.Position.ToVector3());
        return footprint with
        {
            Box = footprint.Box.Transformed(pose),
            Pushed = record.IsDead ? LimpColliders : footprint.Pushed,
        };
    }

    /// <param name="Pushed">The colliders that the physics has to push out of what they overlap.</param>
    private readonly record struct Footprint(Bounds Box, int Weight, int Pushed)
    {
        /// <summary>Keeps a flat thing from having no volume.</summary>
        private const float Margin = 0.01f;     // m

        public int TanglesWith(Footprint other)
        {
            if (!Box.Overlaps(other.Box)) return 0;

            var common = new Bounds(Vector3.Max(Box.Min, other.Box.Min), Vector3.Min(Box.Max, other.Box.Max));
            var isTangled = VolumeOf(common) >= TangledShare * MathF.Max(VolumeOf(Box), VolumeOf(other.Box));
            return isTangled ? Math.Min(Pushed, other.Pushed) : 0;
        }

        private static float VolumeOf(Bounds box)
        {
            var size = box.Grown(Margin).Size;
            return size.X * size.Y * size.Z;
        }
    }
}
