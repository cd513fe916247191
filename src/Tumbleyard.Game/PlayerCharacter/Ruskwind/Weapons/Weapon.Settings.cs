namespace Pelarvo.Ruskwind;

// What a builder fills in.
public partial class Weapon
{
    public string weaponName = "";
    public Sprite? icon;
    public Sprite? spriteBody;
    public float multiplierMovementSpeed = 1f;

    public bool automatic;
    public bool boltAction;
    public int shotCount = 1;
    public float spread = 0.25f;                        // degrees
    public float projectileImpulse = 400f;              // m/s
    public int roundsPerMinutes = 200;

    /// <summary>Seconds that the button must stay down before a second shot, so that a slow click is still one.</summary>
    public float repeatDelay;

    /// <summary>The reload opens the gun, inserts one cartridge at a time and closes it.</summary>
    public bool cycledReload;
    public bool canReloadWhenFull = true;
    public bool canReloadAimed = true;
    public bool automaticReloadOnEmpty;
    public float automaticReloadOnEmptyDelay = 0.25f;   // s

    public Transform? socketEjection;
    public Template? prefabCasing;

    /// <summary>The magazine that falls away during a reload; hidden, and in the gun, the rest of the time.</summary>
    public SceneObject? spentMagazine;
    public Template? prefabProjectile;
    public AnimatorController controller = null!;
    public IkAttachments[] ikAttachments = [];

    public SoundClip? audioClipHolster;
    public SoundClip? audioClipUnholster;
    public SoundClip? audioClipReload;
    public SoundClip? audioClipReloadEmpty;
    public SoundClip? audioClipReloadOpen;
    public SoundClip? audioClipReloadInsert;
    public SoundClip? audioClipReloadClose;
    public SoundClip? audioClipFireEmpty;
    public SoundClip? audioClipBoltAction;

    public override Sprite? GetSpriteBody() => spriteBody;
    public override AnimatorController GetAnimatorController() => controller;
    public override float GetMultiplierMovementSpeed() => multiplierMovementSpeed;
    public override float GetRateOfFire() => roundsPerMinutes;

    public override float GetRepeatDelay() => repeatDelay;
    public override bool IsAutomatic() => automatic;
    public override bool IsBoltAction() => boltAction;
    public override bool HasCycledReload() => cycledReload;
    public override bool CanReloadAimed() => canReloadAimed;
    public override bool CanReloadWhenFull() => canReloadWhenFull;
    public override bool GetAutomaticallyReloadOnEmpty() => automaticReloadOnEmpty;
    public override float GetAutomaticallyReloadOnEmptyDelay() => automaticReloadOnEmptyDelay;

    public override SoundClip? GetAudioClipHolster() => audioClipHolster;
    public override SoundClip? GetAudioClipUnholster() => audioClipUnholster;
    public override SoundClip? GetAudioClipReload() => audioClipReload;
    public override SoundClip? GetAudioClipReloadEmpty() => audioClipReloadEmpty;
    public override SoundClip? GetAudioClipReloadOpen() => audioClipReloadOpen;
    public override SoundClip? GetAudioClipReloadInsert() => audioClipReloadInsert;
    public override SoundClip? GetAudioClipReloadClose() => audioClipReloadClose;
    public override SoundClip? GetAudioClipFireEmpty() => audioClipFireEmpty;
    public override SoundClip? GetAudioClipBoltAction() => audioClipBoltAction;
}
