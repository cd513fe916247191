/*
 * Answers a wheel's question of what it touches, and lends out shared particle emitters. A
 * grounded wheel calls GetGroundEntity in its fixed step and turns to the default ground when no
 * config comes back. Both dictionaries fill on first request and live in the instance.
 */
namespace Torrak;

/// <summary>Knows the usual ground, what each thing driven on is made of, and the emitters that all tyres share.</summary>
public sealed class GroundDetection : Singleton<GroundDetection>
{
    public GroundConfig DefaultGroundConfig = new();

    [Transient] private readonly Dictionary<SceneObject, IGroundEntity?> GroundsDictionary = [];
    [Transient] private readonly Dictionary<Template, ParticleEmitter> _emitters = [];

    public static GroundConfig GetDefaultGroundConfig => Present.DefaultGroundConfig;

    private static GroundDetection Present
    {
        get
        {
            // Asking for the default ground or an emitter clones the template if there is no
            // instance yet; GetGroundEntity only logs and returns null.
            if (Instance is { } instance) return instance;

            Log.Info("GroundDetection has been created");
            return B.ResourcesSettings.DefaultGroundDetection.Clone().Require<GroundDetection>();
        }
    }

    public static IGroundEntity? GetGroundEntity(SceneObject ground)
    {
        if (Instance is not { GroundsDictionary: var known })
        {
            Log.Error("Scene without GroundDetection");
            return null;
        }

        // A null is stored too, so plain objects are searched once, and an entity added after that
        // goes unnoticed.
        return known.TryGetValue(ground, out var entity) ? entity : known[ground] = ground.Get<IGroundEntity>();
    }

    /// <summary>The scene's one live copy of a ground's particles.</summary>
    public static ParticleEmitter EmitterOf(Template particles)
    {
        var detection = Present;
        return detection._emitters.TryGetValue(particles, out var emitter)
            ? emitter
            : detection._emitters[particles] = particles.Clone(detection.Transform).Require<ParticleEmitter>();
    }
}
