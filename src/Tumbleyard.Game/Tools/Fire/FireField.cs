using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Tools;

/// <summary>A burning patch of ground. In each frame it touches, once, everything that stands in it.</summary>
public sealed class FireField : PooledPatch
{
    private const float FullHp = 100f;
    private const float PlayerDamage = 1f;
    private const float HurtInterval = 0.5f;    // s
    private const float EmberTime = 0.6f;       // s for which the last flames outlive the emitting

    private static readonly LayerMask s_inReach = Layers.Flammable | LayerMask.Of(Layers.Character);

    public ParticleEmitter[] particleSystems = [];

    /// <summary>Bursts when water strikes.</summary>
    public ParticleEmitter? steam;

    [Transient] private readonly List<Collider> _inside = [];
    [Transient] private readonly HashSet<IFlammable> _touched = [];

    /// <summary>What water has still to douse.</summary>
    private float hp;

    /// <summary>Seconds gathered towards the next hurt to the player.</summary>
    private float waitATtack;

    /// <summary>One dousing.</summary>
    public void PutOutFire()
    {
        LoggerHelper.Log("PutOutFire");
        steam?.EmitBurst();

        hp -= Dousing.Points;
        if (hp <= 0f) Die();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        hp = FullHp;

        foreach (var flames in particleSystems)
        {
            (flames.Loop, flames.Duration) = (false, lifeTime - EmberTime);
            flames.Play();
        }
    }

    protected override void OnFrame()
    {
        var radius = Require<SphereCollider>().Radius * Transform.LocalScale.X;

        foreach (var collider in Probe.Overlap(Transform.Position, radius, _inside, s_inReach, triggers: false))
        {
            if (collider.SceneObject.Tag == Tags.Player) ScorchPlayer();
            else if (IFlammable.Of(collider) is { } thing && _touched.Add(thing)) thing.Burn();
        }

        _touched.Clear();
        base.OnFrame();
    }

    protected override float Grown(float scale) => Maths.MoveTowards(scale, 1f, growSpeed * Time.Delta);

    private void ScorchPlayer()
    {
        waitATtack += Time.Delta;
        if (waitATtack < HurtInterval) return;

        waitATtack = 0f;
        CharacterHealth.instance?.TakeDamage(PlayerDamage);
    }
}
