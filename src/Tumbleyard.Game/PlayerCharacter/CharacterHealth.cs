using Pelarvo.Ruskwind;
using Tumbleyard.Actors;
using Tumbleyard.Hud;

namespace Tumbleyard.PlayerCharacter;

/// <summary>The player's hit points. A car carries another, which stands for its driver.</summary>
public sealed class CharacterHealth : Component, IHarmable
{
    /// <summary>A player who falls below this height, in metres, has fallen off the world.</summary>
    public const float LethalDepth = -250f;

    private const float RespawnImmortality = 2f;    // s
    private const float CryInterval = 0.35f;        // s
    private const float FallDamage = 10000f;

    private static readonly PerRun<CharacterHealth?> s_instance = new();

    public float maxHealth = 100f;
    public float health;
    public SoundClip? hurtSound;
    public DeathObject? deathObject;

    /// <summary>Set by the builder, it lasts for good; set later, for two seconds.</summary>
    public bool immortal;

    private bool immortalForever;

    /// <summary>Seconds of the running immortality.</summary>
    private float t;
    private float _quietUntil;

    /// <summary>The one on the player's own body.</summary>
    public static CharacterHealth? instance => s_instance.Value is { Exists: true } own ? own : null;

    public void SetHp(int newHp) => health = newHp;

    public void TakeDamage(float value)
    {
        // A parked car's stand-in for its driver is switched off, and nobody is there to hurt.
        if (immortal || !IsLive) return;

        health = (float)Math.Round(health - value, 1, MidpointRounding.ToEven);
        if (health <= 0f) Death();
        else Cry();
    }

    public bool Harm(in Damages damages)
    {
        if (damages.Player <= 0f || !IsLive) return false;

        TakeDamage(damages.Player);
        return true;
    }

    public void Death()
    {
        ControllAllyButton.Required?.StopControl(destroyAlly: true);
        if (ViewController.Instance is { IsOnFoot: false } view)
        {
            view.ActivateCharacter();
            Character.Instance!.SceneObject.Active = false;
        }

        if (!deathObject.Exists) deathObject = Find.First<DeathObject>(includeHidden: true);
        deathObject?.ShowAt(Transform);
        SceneObject.Active = false;
        MainUIManager.Required?.SetActiveDeathScreen(true);
    }

    protected override void OnCreate()
    {
        if (Get<Character>() is not null) s_instance.Value = this;
        immortalForever = immortal;
        health = maxHealth;
    }

    protected override void OnEnable() => Run(WatchForFalls());

    protected override void OnFrame()
    {
        if (!immortal || immortalForever) return;

        t += Time.Delta;
        if (t >= RespawnImmortality) (immortal, t) = (false, 0f);
    }

    protected override void OnDisable() => StopRoutines();

    // A beam or a fire hurts many times a second.
    private void Cry()
    {
        if (Time.UnscaledNow < _quietUntil) return;

        _quietUntil = Time.UnscaledNow + CryInterval;
        Speakers.Play(hurtSound);
    }

    private IEnumerator<Wait> WatchForFalls()
    {
        while (true)
        {
            yield return Wait.RealSeconds(1f);
            if (Transform.Position.Y < LethalDepth) TakeDamage(FallDamage);
        }
    }
}
