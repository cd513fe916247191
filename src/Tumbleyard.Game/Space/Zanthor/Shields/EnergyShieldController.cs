namespace Zanthor.Tarnhollow;

/// <summary>
/// Lights ripples on a shield's bubble where it is hit, up to one per slot, fading over a second. A hit near a fading
/// ripple can join it, and the rim glows brighter while ripples show.
/// </summary>
public class EnergyShieldController : Component
{
    private const float Unlit = 0.0001f;

    public Renderer? energyShieldMeshRenderer;

    public float effectFadeTime = 1f;   // s

    /// <summary>The share of a ripple's colour that is left, over the share of the fade time gone by.</summary>
    public Curve effectFadeCurve = Curve.Linear((0f, 1f), (1f, 0f));

    /// <summary>In the mesh's own units: a hit this close to a ripple joins it when no slot is free.</summary>
    public float mergeEffectDistance;

    /// <summary>A ripple fainter than this may be taken over by a new hit when no slot is free.</summary>
    public float overrideEffectThreshold;

    public int numEffectSlots = SurfaceShaders.EffectSlots;

    public bool hitAnimatedRimGlow = true;
    public float hitAnimatedRimGlowAmount = 0.5f;

    public bool detectCollisions = true;
    public bool collisionVelocityBasedEffectStrength = true;
    public float collisionRelativeVelocityToEffectStrength = 0.1f;   // per m/s
    public Colour collisionEffectColor = Colour.White;

    [Transient] protected EnergyShieldEffect[] effectInstances = [];

    public Renderer? EnergyShieldMeshRenderer { get => energyShieldMeshRenderer; set => energyShieldMeshRenderer = value; }

    public IReadOnlyList<EnergyShieldEffect> EffectInstances => effectInstances;

    public virtual void ShowEffect(Vector3 worldPosition, Colour color)
    {
        if (!energyShieldMeshRenderer.Exists) return;

        var position = energyShieldMeshRenderer.Transform.ToLocalPoint(worldPosition);
        if (ChooseSlot(position) is not { } slot) return;

        var (before, added) = (slot.color.Length(), color.ToVector4().Length());
        if (before + added > Unlit)
        {
            slot.position = (slot.position * before + position * added) / (before + added);
            slot.color = (slot.color * before + color.ToVector4() * added) / (before + added);
        }

        (slot.peakColor, slot.startTime) = (slot.color, Time.Now);
    }

    public virtual void UpdateEffects()
    {
        if (!energyShieldMeshRenderer.Exists) return;

        var parameters = energyShieldMeshRenderer.Parameters;
        var now = Time.Now;
        if (hitAnimatedRimGlow)
        {
            var rim = 0f;
            foreach (var slot in effectInstances) rim = hitAnimatedRimGlowAmount * Maths.Clamp01(MathF.Max(0.1f * slot.color.Length(), rim));
            parameters.SetFloat(SurfaceShaders.RimOpacity, rim);
        }

        // The shader has ten slots; a shield of fewer leaves the rest dark, and one of more shows its first ten.
        var shown = Math.Min(effectInstances.Length, SurfaceShaders.EffectSlots);
        for (var i = 0; i < effectInstances.Length; i++)
        {
            var slot = effectInstances[i];
            var t = effectFadeTime > 0f ? Maths.Clamp01((now - slot.startTime) / effectFadeTime) : 1f;
            slot.color = slot.peakColor * Maths.Clamp01(effectFadeCurve.Evaluate(t));
            if (i < shown) parameters.SetVector(SurfaceShaders.EffectPosition[i], new Vector4(slot.position, now - slot.startTime));
        }

        for (var i = 0; i < SurfaceShaders.EffectSlots; i++)
        {
            parameters.SetVector(SurfaceShaders.EffectColor[i], i < shown ? effectInstances[i].color : Vector4.Zero);
        }
    }

    protected override void OnCreate()
    {
        effectInstances = new EnergyShieldEffect[Math.Max(numEffectSlots, 0)];
        for (var i = 0; i < effectInstances.Length; i++) effectInstances[i] = new EnergyShieldEffect();

        if (detectCollisions && Get<Body>() is null)
        {
            Log.Warning("Energy Shield Controller must be on the same gameobject as a Rigidbody to detect collisions. "
                + "Add one or disable collision detection.");
        }

        UpdateEffects();
    }

    protected override void OnFrame() => UpdateEffects();

    protected override void OnContactEnter(in Contact contact)
    {
        if (!detectCollisions) return;

        var strength = collisionVelocityBasedEffectStrength
            ? contact.RelativeVelocity.Length() * collisionRelativeVelocityToEffectStrength
            : 1f;
        var color = collisionEffectColor * new Colour(strength, strength, strength, strength);
        foreach (var point in contact.Points)
        {
            Log.Info(color.ToString());
            ShowEffect(point, color);
        }
    }

    /// <summary>A dark slot first; failing that, one close enough to join or faint enough to take over; failing that, none.</summary>
    private EnergyShieldEffect? ChooseSlot(Vector3 position)
    {
        foreach (var slot in effectInstances)
        {
            if (slot.color.Length() < Unlit) return slot;
        }

        foreach (var slot in effectInstances)
        {
            if (Vector3.Distance(slot.position, position) < mergeEffectDistance || slot.color.Length() < overrideEffectThreshold) return slot;
        }

        return null;
    }
}
