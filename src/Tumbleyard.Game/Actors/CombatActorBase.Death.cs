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
