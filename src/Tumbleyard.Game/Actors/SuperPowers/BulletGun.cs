namespace Tumbleyard.Actors;

/// <summary>A power's gun that fires a fighter's ordinary bullets.</summary>
public sealed class BulletGun : Component, IPowerGun
{
    public Template Bullet = null!;
    public MuzzleFlash? Flash;

    public void Shoot()
    {
        Bullet.Clone(Transform.Position, Transform.Rotation).Require<ToiletBullet>().Set(GetInParents<CombatActorBase>()!);
        Flash?.Emit();
    }
}
