/*
 * Emits exhaust and boost particles frame by frame from the car's load and throttle, and backfire
 * particles on its signal. Engine smoke changes with the engine's health instead, through a
 * handler that is also called once at creation.
 */
namespace Torrak;

/// <summary>Adds what comes out of the exhaust, and the smoke of a damaged engine, to a vehicle's particles.</summary>
public sealed class CarVFX : VehicleVFX
{
    private const float LeastSmokyLoad = 0.1f;

    public List<ParticleEmitter> ExhaustParticles = [];
    public List<ParticleEmitter> BackFireParticles = [];
    public List<ParticleEmitter> BoostParticles = [];

    // Each is shown from that share of the engine's health down.
    public ParticleEmitter? EngineHealth75Particles;
    public ParticleEmitter? EngineHealth50Particles;
    public ParticleEmitter? EngineHealth25Particles;

    private CarController Car = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Vehicle is not CarController car)
        {
            if (Enabled) GiveUp();
            return;
        }

        Car = car;
        // Sets the smoke to match the starting health, as no change has been signalled yet. The
        // handler reads the health from the car, so the amount passed doesn't matter.
        ShowEngineSmoke(change: 0f);
        car.EngineDamageableObject?.OnChangeHealthAction.Add(ShowEngineSmoke);
        car.BackFireAction.Add(ShowBackfire);
    }

    protected override void OnFrame()
    {
        base.OnFrame();

        if (Car.EngineLoad >= LeastSmokyLoad) Puff(ExhaustParticles);
        if (Car is { InBoost: true, CurrentAcceleration: > 0f }) Puff(BoostParticles);
    }

    private static void Puff(List<ParticleEmitter> emitters)
    {
        foreach (var emitter in emitters) emitter.Emit();
    }

    private void ShowBackfire() => Puff(BackFireParticles);

    private void ShowEngineSmoke(float change)
    {
        var health = Car.EngineHealth;
        // The first smoke gives way to the second, but the third joins the second: health of 0.6
        // shows the first alone, and 0.2 shows the other two.
        EngineHealth75Particles?.SetActive(health is > 0.5f and <= 0.75f);
        EngineHealth50Particles?.SetActive(health <= 0.5f);
        EngineHealth25Particles?.SetActive(health <= 0.25f);
    }
}
