namespace Pelarvo.Ruskwind;

/// <summary>Fits a weapon with one attachment of each kind, and hides the others.</summary>
public sealed class WeaponAttachmentManager : Component
{
    public bool scopeDefaultShow = true;
    public Scope? scopeDefaultBehaviour;

    public AttachmentChoice<Scope> scopes = new();
    public AttachmentChoice<Muzzle> muzzles = new();
    public AttachmentChoice<Laser> lasers = new();
    public AttachmentChoice<Grip> grips = new();
    public AttachmentChoice<Magazine> magazines = new();

    public Scope? GetEquippedScope() => scopes.Chosen ?? scopeDefaultBehaviour;

    public Scope? GetEquippedScopeDefault() => scopeDefaultBehaviour;

    public Muzzle? GetEquippedMuzzle() => muzzles.Chosen;

    public Laser? GetEquippedLaser() => lasers.Chosen;

    public Grip? GetEquippedGrip() => grips.Chosen;

    public Magazine? GetEquippedMagazine() => magazines.Chosen;

    protected override void OnCreate()
    {
        scopes.Fit();
        muzzles.Fit();
        lasers.Fit();
        grips.Fit();
        magazines.Fit();
        scopeDefaultBehaviour?.SceneObject.Active = scopes.Chosen is null && scopeDefaultShow;
    }
}

/// <summary>The attachments of one kind that a weapon could wear. An index outside them chooses none.</summary>
public sealed class AttachmentChoice<T>(params T[] options) where T : Component
{
    public int Index;

    /// <summary>When set, the index is drawn from this one up.</summary>
    public int? RandomFrom;

    public T? Chosen
    {
        get
        {
            if (RandomFrom is { } first) (Index, RandomFrom) = (Rand.Range(first, options.Length), null);
            return Index >= 0 && Index < options.Length ? options[Index] : null;
        }
    }

    internal void Fit()
    {
        foreach (var option in options) option.SceneObject.Active = option == Chosen;
    }
}
