/*
 * Casts a ray for each shot and lets the current mode decide what happens where it lands.
 * SetSyringe sets the mode together with its colour and icon. Fire picks the layer mask to suit,
 * then calls OpenBlackHole or ActOn, which passes the hit to Remove, to the Glue or, for allies
 * and enemies, to Inject. The Glue lives as long as the gun, so a first capture outlasts later
 * shots and changes of mode.
 */
using Tumbleyard.Actors;
using Tumbleyard.Analytics;
using Tumbleyard.Space;

namespace Tumbleyard.Tools;

/// <summary>
/// The syringe gun. Most of its modes change a fighter; the others remove things, glue them, or open black holes.
/// </summary>
public sealed class ToolGun : AimedTool
{
    private const float Growth = 1.1f;
    private const float Shrinkage = 0.9f;
    private const float LargestScale = 2f;
    private const float SmallestScale = 0.5f;
    private const float BlackHoleLift = 0.1f;   // m

    public Syringe syringe;
    public LayerMask layerMask;

    /// <summary>The liquid in the syringe, which has the mode's colour.</summary>
    public MeshRenderer syringeSprite = null!;

    /// <summary>Puffs where something is removed.</summary>
    public MuzzleFlash vaporFx = null!;

    /// <summary>Sparkles in the mode's colour where a shot takes effect.</summary>
    public ParticleEmitter doseFx = null!;

    internal LayerMask _blackHoleLayerMask;
    internal SceneObject _syringeIcon = null!;
    internal SceneObject _blackHoleIcon = null!;

    [Transient] private readonly Glue _glue = new();

    public void SetSyringe(Syringe mode, Colour colour)
    {
        syringe = mode;
        syringeSprite.Tint = doseFx.StartColour = colour;
        _syringeIcon.Active = mode != Syringe.BlackHole;
        // Read back from the other icon, so that one of the two shows and not both.
        _blackHoleIcon.Active = !_syringeIcon.Active;

        if (mode == Syringe.BlackHole) AnalticsManager.instance?.SendSelectBlackHoleGun();
    }

    public override void Fire(float spreadMultiplier = 1f)
    {
        if (!TryGetHit(syringe == Syringe.BlackHole ? _blackHoleLayerMask : layerMask, out var hit))
        {
            Log.Info(MissMessage);
            return;
        }

        ShowShot(hit.Point);

        if (syringe == Syringe.BlackHole) OpenBlackHole(hit.Point);
        else ActOn(hit);
    }

    /// <summary>
    /// The lift follows world up, not the surface's normal: a hit at height 2 opens the hole at
    /// 2.1, on a wall as on a floor.
    /// </summary>
    private static void OpenBlackHole(Vector3 point) =>
        ResourceLibrary.Load<Template>(BlackHole.TemplatePath).Clone(point + Vector3.Up * BlackHoleLift, Quaternion.Identity);

    private static void Levitate(CombatActorBase actor)
    {
        if (actor.InteractableGravyObject.Exists) actor.InteractableGravyObject.SetLevitation(true);
        actor.Enabled = false;
    }

    private void ActOn(in RayHit hit)
    {
        // Searched for upwards from the collider, so a hit on a limb finds the whole fighter;
        // scenery gives null.
        var actor = hit.Collider.GetInParents<CombatActorBase>();
        LoggerHelper.Log("x");
        LoggerHelper.Log($"{actor}");

        switch (syringe)
        {
            case Syringe.Remover:
                Remove(hit, actor);
                break;

            case Syringe.Glue:
                if (_glue.Capture(hit.Body)) ShowDose(hit.Point);
                break;

            case var _ when actor is { typeOfActor: TypeOfActor.Allias or TypeOfActor.Enemies }:
                Inject(actor);
                ShowDose(hit.Point);
                break;
        }
    }

    private void Remove(in RayHit hit, CombatActorBase? actor)
    {
        LoggerHelper.Log($"1 Remover hit: {hit.Transform.SceneObject.Name}");

        // A ship goes by its holder, which would otherwise be left behind; next comes the fighter,
        // so that a hit limb takes the whole of it, and last the bare body.
        var doomed = hit.Body?.Get<StartShip_Vehicle>()?.Holder ?? actor?.SceneObject ?? hit.Body?.SceneObject;
        if (doomed is null || hit.Transform.SceneObject.Tag == Tags.Untagged) return;

        vaporFx.Transform.Position = hit.Point;
        vaporFx.Emit();

        actor?.Die(erase: true);
        LoggerHelper.Log("2 Remover hit: destroy");
        // Done while the object still exists, since Remove cuts its joints and frees the pieces
        // that hung from it alone.
        JointedGroup.Of(doomed)?.Remove(doomed);
        doomed.Destroy();
    }

    private void Inject(CombatActorBase actor)
    {
        LoggerHelper.Log("y");

        // The limits are tested before the step, so the last step passes them: from 1, eight doses
        // of MaxScale reach about 2.14 and seven of MinScale about 0.48, after which further doses
        // change nothing.
        var size = actor.Transform.LocalScale.X;
        switch (syringe)
        {
            case Syringe.Death: actor.Die(erase: false); break;
            case Syringe.Resurrect: actor.Resurrect(); break;
            case Syringe.Immortal: actor.Immortal(); break;
            case Syringe.MaxScale when size < LargestScale: actor.Transform.LocalScale *= Growth; break;
            case Syringe.MinScale when size > SmallestScale: actor.Transform.LocalScale *= Shrinkage; break;
            case Syringe.Virus: actor.Virus(); break;
            case Syringe.Livitation: Levitate(actor); break;
        }
    }

    private void ShowDose(Vector3 point)
    {
        doseFx.Transform.SetPose(point, Quaternion.Identity);
        doseFx.Play();
    }
}
