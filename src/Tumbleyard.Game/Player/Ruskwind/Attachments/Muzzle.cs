/*
 * Spawns the flash emitter and the light once, under the barrel's socket, and reuses both for each
 * shot. Effect plays the emitter, turns the light on and sets the time at which OnFrame turns it
 * off again. Without a template, that half of the flash is skipped.
 */
namespace Pelarvo.Ruskwind;

/// <summary>The end of the barrel, and the flash that a shot makes there.</summary>
public sealed class Muzzle : Attachment
{
    public Transform socket = null!;
    public SoundClip? audioClipFire;

    public Template? prefabFlashParticles;
    public Template? prefabFlashLight;
    public float flashLightDuration = 0.05f;    // s
    public Vector3 flashLightOffset;

    private ParticleEmitter? _particles;
    private SceneObject? _flashLight;
    private float _darkAt;

    public SoundClip? GetAudioClipFire() => audioClipFire;

    public void Effect()
    {
        _particles?.Play();
        _flashLight?.Active = true;
        // A new shot pushes the time back: with 0.05 s, shots at 2.00 and 2.03 keep the light on
        // until 2.08.
        _darkAt = Time.Now + flashLightDuration;
    }

    protected override void OnCreate()
    {
        _particles = Mount(prefabFlashParticles, Vector3.Zero)?.Get<ParticleEmitter>();
        _flashLight = Mount(prefabFlashLight, flashLightOffset);
        _flashLight?.Active = false;
    }

    protected override void OnFrame()
    {
        if (Time.Now >= _darkAt) _flashLight?.Active = false;
    }

    private SceneObject? Mount(Template? template, Vector3 offset)
    {
        if (template?.Copy() is not { } draft) return null;

        draft.SetLayerWithChildren(socket.SceneObject.Layer);
        draft.Transform.SetLocalPose(offset, Quaternion.Identity);
        return draft.Spawn(socket);
    }
}
