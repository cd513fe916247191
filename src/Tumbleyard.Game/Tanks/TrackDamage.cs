namespace Tumbleyard.Tanks;

/// <summary>The trigger round one track, which sets off the mines that it rolls over.</summary>
public sealed class TrackDamage : Component
{
    public Tracks track;

    /// <summary>Where the wrecked track is left.</summary>
    public Transform spawnPoint = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag != Tags.Mine || other.GetInParents<Mine>() is not { SceneObject.IsDoomed: false } mine) return;

        GetInParents<TanksDamageController>()!
            .damage(track, spawnPoint.Position, spawnPoint.Rotation, mine.explosionForce, mine.Transform.Position);
        mine.BlowUp();
    }
}
