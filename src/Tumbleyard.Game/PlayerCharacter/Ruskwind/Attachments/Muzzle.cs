/*
 * Builds the flash particles and light once, under the socket, and reuses them for each shot.
 * Effect starts both and sets a deadline, and OnFrame puts the light out when it has passed.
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

    private ParticleEmitter? particles;
    private SceneObject? flashLight;
    private float _darkAt;

    public Transform GetSocket() => socket;
    public SoundClip? GetAudioClipFire() => audioClipFire;

    public void Effect()
    {
        particles?.Play();
        flashLight?.Active = true;
        // Another shot during the flash moves the deadline, so the light stays on without a gap.
        _darkAt = Time.Now + flashLightDuration;
    }

    protected override void OnCreate()
    {
        particles = Mount(prefabFlashParticles, Vector3.Zero)?.Get<ParticleEmitter>();
        flashLight = Mount(prefabFlashLight, flashLightOffset);
        flashLight?.Active = false;
    }

    protected override void OnFrame()
    {
        if (Time.Now >= _darkAt) flashLight?.Active = false;
    }

    private SceneObject? Mount(Template? template, Vector3 offset)
    {
        // Without a template there is nothing to mount, and Effect skips that part.
        if (template?.Copy() is not { } draft) return null;

        // Layer and pose are set on the draft, so the copy is already in place when it spawns.
        draft.SetLayerWithChildren(socket.SceneObject.Layer);
        draft.Transform.SetLocalPose(offset, Quaternion.Identity);
        return draft.Spawn(socket);
    }
}
