using Tumbleyard.Actors;
using Tumbleyard.Lab.Driving;

namespace Tumbleyard.Lab.Benches;

/// <summary>
/// Fighters at their posts, fighting for as long as the scene lasts. Whoever falls goes limp where it fell, and once the
/// body has lain a while it is brought back to life where it lies, as the syringe does. Of a ship or a monster that leaves
/// nothing behind, another of its kind is sent to the post: the game's own placing, which may use a spare again.
/// </summary>
internal sealed class Skirmish
{
    private const float LyingTime = 4f;     // s of game time

    private readonly Func<GameObjectType, Vector3, CombatActorBase> _send;
    private readonly Post[] _posts;
    private readonly List<Body> _limbs = [];

    public Skirmish(GameDriver game, IEnumerable<(GameObjectType Type, Vector3 Place)> posts)
        : this(posts, (type, place) => game.PlaceFighter(type, place))
    {
    }

    /// <param name="send">Places a fighter, and registers it.</param>
    public Skirmish(IEnumerable<(GameObjectType Type, Vector3 Place)> posts, Func<GameObjectType, Vector3, CombatActorBase> send)
    {
        _send = send;
        _posts = [.. posts.Select(post => new Post(post.Type, post.Place, send(post.Type, post.Place)))];
    }

    public int Count => _posts.Length;

    public int Deaths { get; private set; }

    /// <summary>The most limbs of the fallen that were awake in the solver at once.</summary>
    public int MostLimbs { get; private set; }

    /// <summary>The limbs of the fallen that were awake, summed over every look at the fight.</summary>
    public long LimbsSeen { get; private set; }

    /// <summary>
    /// The points of contact that the solver held over everything awake, summed over the same looks. Taken over the whole
    /// fight rather than at the moment of most limbs, which may catch the fallen in mid-air.
    /// </summary>
    public long ContactsBesideLimbs { get; private set; }

    /// <summary>The fighters at their posts, and those that lie where they fell.</summary>
    public IEnumerable<CombatActorBase> Fighters => _posts.Select(post => post.Fighter).Where(fighter => fighter.Exists);

    /// <summary>Between frames: counts the fallen, and the limbs and contacts that they bring to the solver.</summary>
    public void Watch()
    {
        var limbs = 0;
        foreach (var post in _posts)
        {
            var fighter = post.Fighter;
            if (post.IsStillThere && !fighter.dead) continue;

            if (post.FellAt is null)
            {
                post.FellAt = Time.Now;
                Deaths++;
            }

            if (fighter.Exists) limbs += AwakeLimbsOf(fighter);
        }

        if (limbs == 0) return;

        MostLimbs = Math.Max(MostLimbs, limbs);
        LimbsSeen += limbs;
        ContactsBesideLimbs += Simulation.AwakeContactPoints;
    }

    /// <summary>
    /// Part of a frame, and measured with it: brings back those that have lain long enough, as the syringe does, and replaces
    /// those of which nothing is left.
    /// </summary>
    public void Replace()
    {
        foreach (var post in _posts)
        {
            if (post.FellAt is not { } fell) continue;

            var isLeft = post.IsStillThere;
            if (isLeft && Time.Now - fell < LyingTime) continue;

            if (isLeft) post.Fighter.Resurrect();
            if (!isLeft || post.Fighter.dead) post.Fighter = _send(post.Type, post.Place);
            post.FellAt = null;
        }
    }

    private int AwakeLimbsOf(CombatActorBase fighter)
    {
        if (!fighter.IsLimp) return 0;

        _limbs.Clear();
        var awake = 0;
        foreach (var limb in fighter.GetAllInChildren(results: _limbs)) awake += limb.IsSleeping ? 0 : 1;
        return awake;
    }

    private sealed class Post(GameObjectType type, Vector3 place, CombatActorBase fighter)
    {
        private int _incarnation = fighter.Incarnation;

        public GameObjectType Type { get; } = type;
        public Vector3 Place { get; } = place;

        public CombatActorBase Fighter
        {
            get;
            set => (field, _incarnation) = (value, value.Incarnation);
        } = fighter;

        public float? FellAt { get; set; }

        /// <summary>Whether the post's fallen fighter still lies there, rather than having vanished or gone to another post.</summary>
        public bool IsStillThere => Fighter.Exists && Fighter.SceneObject.Active && Fighter.Incarnation == _incarnation;
    }
}
