namespace Tumbleyard.Actors;

// Most fall as ragdolls and can be brought back. Nextbots vanish, fliers explode, and some creatures deflate.
public partial class CombatActorBase
{
    public const string ExplosionPath = "Prefabs/Effects/EnemyExplosion";

    private const float EffectLifetime = 5f;   // s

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

    [Transient] private Tween? _departure;

    /// <param name="erase">Leaves out the death animation, and a nextbot's last moments.</param>
    public virtual void Die(bool erase)
    {
        if (typeOfActor is TypeOfActor.Allias or TypeOfActor.Enemies) SceneObject.Tag = Tags.Untagged;
        if (dead) return;

        StopLiving();
        if (!useBlendShape) Collapse(withAnimation: !erase && !_canFly);

        ActorsController.Instance?.combatActors.Remove(this);
        OnDie.Raise(this);
        HideAliveFX();

        if (!erase && deadSounds.Length > 0) Speakers.PlayAt(Rand.Pick(deadSounds), Transform.Position);
        if (useBlendShape) Deflate();
        else if (_canFly) Explode();
        else LieDead(erase);
    }

    public void Resurrect()
    {
        if (SceneObject.IsDoomed || _isTransforming) return;

        if (typeOfActor is TypeOfActor.Allias or TypeOfActor.Enemies) TagBySide();
        LoggerHelper.Log("a");

        _departure?.Stop();
        BlendShapeSetter(0f);
        dead = false;
        burned = false;
        Health.currentHp = Health.maxHP;

        MeshAgent?.Enabled = false;
        SwitchLivingParts(on: true);
        if (Ragdoll is null) SetIdle();

        ActorsController.Required?.Register(this);
        if (InteractableGravyObject.Exists) InteractableGravyObject.GettingUp();
        ShowAliveFX();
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

    private void StopLiving()
    {
        dead = true;
        isActive = false;
        isFighting = false;
        Health.currentHp = 0f;
        Health.immortal = false;

        MeshAgent?.Enabled = false;
        deathCollider?.Enabled = true;
        SwitchLivingParts(on: false);
        HoldFire();
        AbortSuperPowers();
    }

    private void SwitchLivingParts(bool on)
    {
        interactableCollider?.Enabled = on;
        fightCollider?.Enabled = on;
        Get<SoundSource>()?.Enabled = on;
        InteractableGravyObject?.block = false;
    }

    private void Collapse(bool withAnimation)
    {
        var wasStanding = !IsLimp;
        if (InteractableGravyObject.Exists) InteractableGravyObject.ActivatRagdoll();
        if (wasStanding && IsLimp) Ragdoll!.Topple();
        if (!withAnimation || Anim is not { Enabled: true } || IsInState(ActorCues.Death)) return;

        ResetAllTriggers();
        ActorAnimator.PlayAnimation(ActorAnimationType.Death);
    }

    private void LieDead(bool erase)
    {
        if (Ragdoll is null) MyRigidbody?.IsKinematic = true;

        if (typeOfActor != TypeOfActor.Nextbots) ActorsController.Required?.deadActors.Add(this);
        else if (erase) SceneObject.Destroy();
        else _departure = Tween.Delay(this, dieTime, Vanish);
    }

    private void Explode()
    {
        ResourceLibrary.Load<Template>(ExplosionPath).Clone(Transform.Position, Transform.Rotation).Destroy(EffectLifetime);
        SceneObject.Destroy();
    }

    private void Deflate() =>
        _departure = Tween.To(this, BlendShapeGetter, BlendShapeSetter, BlendShapes.FullWeight, shapeTime).OnComplete(Vanish);

    private void Vanish()
    {
        foreach (var effect in deadPs) effect.Clone(Transform.Position + Vector3.Up, Quaternion.Identity).Destroy(EffectLifetime);

        // A host must last until its monster has come out.
        if (!_isTransforming) SceneObject.Destroy();
    }
}
