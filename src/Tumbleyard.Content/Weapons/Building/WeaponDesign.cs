using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Weapons;

/// <summary>
/// How a weapon looks, sounds and moves. Points are in metres from the middle of its grip, with the barrel along z. Keep a
/// design in a static field: its meshes and clips are made once.
/// </summary>
public sealed class WeaponDesign : IShared
{
    /// <summary>Rounds of a tool that never runs dry.</summary>
    public const int Endless = 9999;

    private readonly Lazy<AnimatorController> _arms;
    private readonly Lazy<AnimatorController> _mechanism;

    public WeaponDesign(string name, Action<Model> body)
    {
        Name = name;
        body(Body);
        _arms = new(() => ArmsAnimation.For(this));
        _mechanism = new(() => MechanismAnimation.For(this));
    }

    public string Name { get; }
    public Model Body { get; } = new();

    /// <summary>Comes out when the weapon is reloaded.</summary>
    public WeaponPart? Magazine { get; init; }

    /// <summary>Whether the magazine that comes out falls away, and the hand brings up a fresh one.</summary>
    public bool DropsMagazine { get; init; }

    /// <summary>Jerks back with each shot or, with <see cref="Cycling"/>, is worked after it.</summary>
    public WeaponPart? Slide { get; init; }

    /// <summary>Turns a third of the way round z with each shot.</summary>
    public WeaponPart? Spinner { get; init; }

    public Vector3 Muzzle { get; init; } = new(0f, 0.09f, 0.45f);

    /// <summary>Where casings come out; none without it.</summary>
    public Vector3? Ejector { get; init; }

    /// <summary>The underside of the weapon where the left palm carries it.</summary>
    public Vector3 LeftHand { get; init; } = new(0f, 0.04f, 0.25f);

    /// <summary>Where the grip is held, seen from the eye.</summary>
    public Vector3 Hip { get; init; } = new(0.2f, -0.25f, 0.45f);

    /// <summary>The height of the line that the eye looks along while aiming.</summary>
    public float SightHeight { get; init; } = 0.17f;

    /// <summary>How far before the eye the grip is while aiming.</summary>
    public float EyeRelief { get; init; } = 0.34f;

    /// <summary>The factor on the field of view while aiming.</summary>
    public float Zoom { get; init; } = 0.75f;

    public int Rounds { get; init; } = Endless;
    public float ReloadSeconds { get; init; } = 1.4f;
    public Cycling Cycling { get; init; }

    /// <summary>How hard a shot kicks: 1 for a rifle, 0 for not at all.</summary>
    public float Kick { get; init; } = 1f;

    public SoundClip? Shot { get; init; }
    public Effect? Flash { get; init; }

    internal AnimatorController Arms => _arms.Value;
    internal AnimatorController Mechanism => _mechanism.Value;

    /// <summary>A side view of the whole weapon, for buttons and pickups.</summary>
    public Sprite Icon => new(Portraits.Of(this, () => new Template(WeaponBuilder.Exhibit(this))));
}

/// <summary>What the hands do between one shot and the next.</summary>
public enum Cycling { Nothing, Pump, Bolt }

/// <summary>A moving piece of a weapon, modelled round its own origin.</summary>
public sealed class WeaponPart
{
    public WeaponPart(Vector3 place, Action<Model> build)
    {
        Place = place;
        build(Model);
    }

    public Vector3 Place { get; }
    public Model Model { get; } = new();
}
