namespace Torrak;

/// <summary>What a lamp is for.</summary>
public enum CarLightType { Main, Brake, TurnLeft, TurnRight, Reverse }

/// <summary>A lamp: a pane that can be lit until it is broken.</summary>
public sealed class LightObject : GlassDO
{
    public CarLightType CarLightType;

    /// <summary>Shown while the lamp is lit: its beam, or the glow round it.</summary>
    public SceneObject? LightGO;

    /// <summary>Takes the place of the pane's own while it is lit. A soft lamp fades its emission in and out.</summary>
    public Material OnLightMaterial = Material.Unlit;

    public bool IsSoftSwitch;
    public float OnSwitchSpeed = 10f;   // 1/s
    public float OffSwitchSpeed = 5f;   // 1/s

    /// <summary>Scales the emission of a soft lamp.</summary>
    public float Intensity = 2f;

    public bool EnableOnStart;

    private Material DefaultGlassMaterial = Material.Default;
    [Transient] private Routine? SoftSwitchCoroutine;
    private float _glow;

    public bool LightIsOn { get; private set; }

    public void Switch() => Switch(!LightIsOn, force: true);

    public void Switch(bool on, bool force = false)
    {
        var lit = on && !IsDead;
        if (lit == LightIsOn && !force) return;

        LightIsOn = lit;
        LightGO?.Active = lit;
        if (IsDead) return;

        Get<Animator>()?.SetBool("LightIsOn", lit);
        SoftSwitchCoroutine?.Stop();
        if (IsSoftSwitch) SoftSwitchCoroutine = Run(Fade());
        else Renderer?.Material = lit ? OnLightMaterial : DefaultGlassMaterial;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DefaultGlassMaterial = Renderer?.Material ?? DefaultGlassMaterial;
        Switch(EnableOnStart, force: true);
    }

    protected override void DoDeath()
    {
        base.DoDeath();
        Switch(on: false);
        SoftSwitchCoroutine?.Stop();
        Renderer?.Emission = Colour.Black;
        Get<Animator>()?.SetBool("IsBroken", true);
    }

    private IEnumerator<Wait> Fade()
    {
        var (goal, speed) = LightIsOn ? (1f, OnSwitchSpeed) : (0f, OffSwitchSpeed);
        var full = OnLightMaterial.Emission * new Colour(Intensity, Intensity, Intensity);
        while (_glow != goal)
        {
            yield return Wait.NextFrame;
            _glow = Maths.MoveTowards(_glow, goal, speed * Time.Delta);
            Renderer?.Emission = Colour.Blend(Colour.Black, full, _glow);
        }
    }
}
