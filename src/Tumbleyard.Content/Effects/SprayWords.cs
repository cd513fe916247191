namespace Tumbleyard.Content.Effects;

/// <summary>Words that adjust an emitter in the middle of a recipe.</summary>
public static class SprayWords
{
    extension(ParticleEmitter emitter)
    {
        public ParticleEmitter With(Action<ParticleEmitter> adjust)
        {
            adjust(emitter);
            return emitter;
        }

        public ParticleEmitter From(EmitShape shape) => emitter.With(it => it.Shape = shape);

        public ParticleEmitter After(float seconds) => emitter.With(it => it.Bursts[0] = it.Bursts[0] with { Time = seconds });

        /// <summary>Carried along by the object, as a muzzle flash is by its gun.</summary>
        public ParticleEmitter Attached() => emitter.With(it => it.LocalSpace = true);

        /// <summary>Bounces off the map, at the price of a cast for each particle in each frame.</summary>
        public ParticleEmitter Bouncing() =>
            emitter.With(it => (it.CollidesWith, it.Bounce) = (LayerMask.Of(Layers.Default), 0.45f));

        /// <inheritdoc cref="ParticleEmitter.Lift"/>
        public ParticleEmitter Lifted(float metres) => emitter.With(it => it.Lift = metres);

        public ParticleEmitter Weightless() => emitter.With(it => it.Gravity = 0f);

        /// <summary>Lets the burst's count out every second, for as long as it plays.</summary>
        public ParticleEmitter Streaming() =>
            emitter.With(it => (it.Rate, it.Bursts, it.Loop) = (it.Bursts[0].MaxCount, [], true));

        /// <summary>Lets the burst's count out along every metre that the object travels.</summary>
        public ParticleEmitter Trailing() => emitter.Streaming().With(it => (it.RateOverDistance, it.Rate) = (it.Rate, 0f));

        /// <summary>For the big puffs of a burst, which sit on the ground instead of sinking into it.</summary>
        public ParticleEmitter Grounded() => emitter.With(it => it.RestsOn = Layers.Scenery);
    }
}
