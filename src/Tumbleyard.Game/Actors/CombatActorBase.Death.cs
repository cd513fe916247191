namespace Tumbleyard.Actors;

// Most fall as ragdolls and can be brought back. Nextbots vanish, fliers explode, and some creatures deflate.
public partial class CombatActorBase
{
    public const string ExplosionPath = "Prefabs/Effects/EnemyExplosion";

    public float dieTime;                      // s that a dead nextbot stays
    public Collider? interactableCollider;

    /// <summary>A trigger that is on only while the body lies on the ground.</summary>
    public Collider? deathCollider;
    internal ParticleEmitter[] _aliveFX = [];

    /// <summary>Dies by deflating.</summary>
    public bool useBlendShape;
    public float shapeTime = 1f;               // s
    public BlendShapes? skinnedMeshRenderer;
    public Template[] deadPs = [];
    public SoundClip[] deadSounds = [];

    public bool dead;

    [Transient] private FighterDeath? _death;

    /// <summary>The template that placed this fighter, to which it can go back once it has left the fight.</summary>
    [Transient] internal Template? _placedFrom;

    /// <summary>How many times the fighter has been used again since it was made. A reference kept from an earlier life is stale.</summary>
    public int Incarnation { get; private set; }

    /// <summary>Whether the fighter has left the scene: destroyed, or hidden among the spares to be used again.</summary>
    public bool HasLeft => !this.Exists || (dead && !SceneObject.Active);

    /// <summary>
    /// Whether the fighter that has just left the fight can be used again as a new one. One that is held, carried aloft,
    /// changed by an infection or under the player's control has more about it than its template has.
    /// </summary>
    internal bool CanStartOver =>
        dead && !UnderControl && !IsHeld && !IsTransforming && !Virused && typeOfActor == DefaultTypeOfActor
        && InteractableGravyObject is not { IsAloft: true } && !SceneObject.IsDoomed;

    private FighterDeath Death => _death ??= new FighterDeath(this);

    /// <param name="erase">Leaves out the death animation, and a nextbot's last moments.</param>
    public virtual void Die(bool erase)
    {
        if (typeOfActor is TypeOfActor.Allias or TypeOfActor.Enemies) SceneObject.Tag = Tags.Untagged;
        if (!dead) Death.Die(erase);
    }

    public void Resurrect()
    {
        if (SceneObject.IsDoomed || IsTransforming) return;

        if (typeOfActor is TypeOfActor.Allias or TypeOfActor.Enemies) TagBySide();
        LoggerHelper.Log("a");
        burned = false;
        Death.Resurrect();
    }

    /// <summary>
    /// While hidden, after the engine has put the fighter's parts back as its template has them: the rules' own state as a
    /// new copy would have it.
    /// </summary>
    internal void StartOver(CombatActorBase original)
    {
        Incarnation++;
        (isActive, isFighting, burned, UnderControl) = (false, false, false, false);
        _burning.burnHp = original._burning.burnHp;
        (_targeting, _attacking) = (null, null);

        Health.immortal = original.Require<CombatActorHealth>().immortal;
        foreach (var power in superPowers) power.Rearm();
        Movement.Prepare();
        PrepareBody();
        Ragdoll?.StandAsBuilt();
        InteractableGravyObject?.StartOver();
        Death.StartOver();
        TagBySide();
    }

    /// <summary>Once shown again: what a new copy starts when it is made.</summary>
    internal virtual void StartedOver() { }

    /// <summary>Lasts until something kills the actor outright.</summary>
    public void Immortal() => Health.immortal = true;

    public void ShowAliveFX()
    {
        foreach (var effect in _aliveFX)
        {
            effect.SetActive(true);
            effect.Play();
        }
    }

    public void HideAliveFX()
    {
        foreach (var effect in _aliveFX) effect.SetActive(false);
    }

    public float BlendShapeGetter() => skinnedMeshRenderer?.GetWeight(0) ?? 0f;

    public void BlendShapeSetter(float weight) => skinnedMeshRenderer?.SetWeight(0, weight);

    private void PrepareBody()
    {
        foreach (var effect in virusFx) effect.Active = Virused;
        fireFx?.Active = false;
        deathCollider?.Enabled = false;
    }
}
