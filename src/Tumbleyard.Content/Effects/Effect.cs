using System.Runtime.CompilerServices;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Content.Effects;

/// <summary>
/// A recipe of emitters and a sound, named after the field that keeps it. The first emitter is the root and is drawn first. An
/// aimed effect points along z; any other stands upright.
/// </summary>
public sealed record Effect(Func<ParticleEmitter[]> Emitters, SoundClip? Sound = null, [CallerMemberName] string Name = "")
    : IShared
{
    /// <summary>Scales how far the sound carries.</summary>
    public float Reach { get; init; } = 1f;

    /// <summary>Metres that it lights up for a moment when it appears; none at 0.</summary>
    public float LightRange { get; init; }

    public Colour LightColour { get; init; } = Palette.Orange.Lighter(0.25f);

    /// <summary>
    /// How the light swells and dies over <see cref="LightSeconds"/>, from 0 to 1 along the curve; without one it only fades.
    /// </summary>
    public Curve? LightCurve { get; init; }

    public float LightSeconds { get; init; } = 0.5f;

    public string Path => $"Prefabs/Effects/{Name}";

    /// <summary>The same without its sound, for an object that makes its own.</summary>
    public Effect Silent => this with { Sound = null, Name = $"Silent{Name}" };

    /// <summary>A clone of this plays at once and removes itself when it has played out.</summary>
    public Template Template
    {
        get
        {
            if (!ResourceLibrary.Contains(Path)) Register();
            return ResourceLibrary.Load<Template>(Path);
        }
    }

    public void Register() => ResourceLibrary.RegisterTemplate(Path, () =>
    {
        var root = Build(playing: true);
        root.DestroyWhenDone = true;
        return root.SceneObject;
    });

    /// <summary>A fresh draft that stays when it has played out, ready to be played again.</summary>
    public ParticleEmitter Build(bool playing)
    {
        var thing = new SceneObject(Name);
        var emitters = Emitters();
        for (var i = 0; i < emitters.Length; i++)
        {
            var emitter = (i == 0 ? thing : thing.AddChild($"Spray {i}")).Add(emitters[i]);
            emitter.PlayOnEnable = playing;
            if (emitter is { Loop: false, Rate: 0f, Bursts: [.., var last] }) emitter.Duration = last.Time;
        }

        if (Sound is not null) emitters[0].Sound = thing.AddSound(Sound, reach: Reach);
        if (playing && LightRange > 0f) AddLight(thing.AddChild("Light", Vector3.Up));
        return emitters[0];
    }

    // A record would print its members, and each Silent has a Silent of its own, without end.
    public override string ToString() => Name;

    private void AddLight(SceneObject lamp)
    {
        const float Brightest = 2.5f;

        var light = lamp.Add(new Light { Colour = LightColour, Range = LightRange });
        if (LightCurve is null) lamp.Add(new FadingLight());
        else lamp.Add(new LightAnimator { m_Light = light, maxIntensity = Brightest, animationLength = LightSeconds, intensityCurve = LightCurve });
    }
}

public static class EffectPlacing
{
    extension(SceneObject thing)
    {
        /// <summary>
        /// Gives the object an effect as a child. Unless it is <paramref name="playing"/>, it waits for a rule.
        /// </summary>
        public ParticleEmitter AddEffect(
            Effect effect, Vector3 position = default, Vector3 eulerAngles = default, float scale = 1f, bool playing = false)
        {
            var root = effect.Build(playing);
            root.Transform.SetLocalPose(position, Quaternion.Euler(eulerAngles));
            root.Transform.LocalScale = new Vector3(scale);
            root.SceneObject.SetLayerWithChildren(thing.Layer);
            thing.AddChild(root.SceneObject);
            return root;
        }

        /// <summary>Makes an effect come from all over a thing of a size, and not from its hidden middle.</summary>
        public void SpreadOver(Vector3 size, float lift = 0.15f)
        {
            foreach (var spray in thing.GetAllInChildren<ParticleEmitter>(includeHidden: true))
            {
                spray.Shape = EmitShape.Box(size / thing.Transform.LocalScale);
                spray.Rate *= 1f + size.Length() / 3f;
                spray.Lift += lift;
            }
        }
    }
}
