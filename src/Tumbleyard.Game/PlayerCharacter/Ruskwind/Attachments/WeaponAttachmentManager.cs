/*
 * Settles one option per kind at creation, by index or at random, and switches scene objects on or
 * off to match. The getters look the arrays up through the indexes on each call, so a changed
 * index counts for them at once but shows on screen only after Refit. Character keeps the scope
 * and magazine that it read when it last drew a weapon, so Refit alone does not change those.
 */
namespace Pelarvo.Ruskwind;

/// <summary>Fits a weapon with one attachment of each kind, and hides the others. An index outside its array fits none.</summary>
public sealed class WeaponAttachmentManager : Component
{
    public bool scopeDefaultShow = true;
    public ScopeBehaviour? scopeDefaultBehaviour;

    /// <summary>A random scope is drawn from this index up.</summary>
    public int scopeIndexFirst;

    public ScopeBehaviour[] scopeArray = [];
    public int scopeIndex;
    public bool scopeIndexRandom;

    public Muzzle[] muzzleArray = [];
    public int muzzleIndex;
    public bool muzzleIndexRandom;

    public LaserSight[] laserArray = [];
    public int laserIndex;
    public bool laserIndexRandom;

    public Grip[] gripArray = [];
    public int gripIndex;
    public bool gripIndexRandom;

    public Magazine[] magazineArray = [];
    public int magazineIndex;
    public bool magazineIndexRandom;

    /// <summary>
    /// An index that names nothing, such as -1, falls through to the default scope, so this is null
    /// only when there is no default either.
    /// </summary>
    public ScopeBehaviour? GetEquippedScope() => scopeArray.ElementAtOrDefault(scopeIndex) ?? scopeDefaultBehaviour;
    public ScopeBehaviour? GetEquippedScopeDefault() => scopeDefaultBehaviour;
    public Muzzle? GetEquippedMuzzle() => muzzleArray.ElementAtOrDefault(muzzleIndex);
    public LaserSight? GetEquippedLaser() => laserArray.ElementAtOrDefault(laserIndex);
    public Grip? GetEquippedGrip() => gripArray.ElementAtOrDefault(gripIndex);
    public Magazine? GetEquippedMagazine() => magazineArray.ElementAtOrDefault(magazineIndex);

    protected override void OnCreate()
    {
        Fit(scopeArray, ref scopeIndex, scopeIndexRandom, scopeIndexFirst);
        Fit(muzzleArray, ref muzzleIndex, muzzleIndexRandom);
        Fit(laserArray, ref laserIndex, laserIndexRandom);
        Fit(gripArray, ref gripIndex, gripIndexRandom);
        Fit(magazineArray, ref magazineIndex, magazineIndexRandom);
        // Comes after the scope index is settled, because the default sight shows only while no
        // scope from the array takes its place.
        scopeDefaultBehaviour?.SceneObject.Active = scopeDefaultShow && GetEquippedScope() == scopeDefaultBehaviour;
    }

    /// <summary>Shows the attachments that the indexes now name, and hides the others.</summary>
    public void Refit()
    {
        // Passing false keeps the index as it stands, so parts drawn at random on creation are not
        // drawn again.
        Fit(scopeArray, ref scopeIndex, atRandom: false);
        Fit(muzzleArray, ref muzzleIndex, atRandom: false);
        Fit(laserArray, ref laserIndex, atRandom: false);
        Fit(gripArray, ref gripIndex, atRandom: false);
        Fit(magazineArray, ref magazineIndex, atRandom: false);
        scopeDefaultBehaviour?.SceneObject.Active = scopeDefaultShow && GetEquippedScope() == scopeDefaultBehaviour;
    }

    private static void Fit(Attachment[] options, ref int index, bool atRandom, int first = 0)
    {
        // The draw is written back through the ref, so that the getters and a later Refit go by
        // the same choice.
        if (atRandom) index = Rand.Range(first, options.Length);

        // With three options, index 1 shows only the middle one and index -1 hides all three.
        for (var i = 0; i < options.Length; i++) options[i].SceneObject.Active = i == index;
    }
}
