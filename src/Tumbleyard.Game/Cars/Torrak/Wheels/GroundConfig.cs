namespace Torrak;

/// <summary>A kind of ground: how it grips, and what a tyre that rolls or slides on it sounds like and throws up.</summary>
public sealed class GroundConfig : IShared
{
    public string Caption = "";

    /// <summary>Scales the grip of the tyres.</summary>
    public float WheelStiffness = 1f;

    public SoundClip? IdleAudioClip;
    public SoundClip? SlipAudioClip;

    // Each has an emitter on its root, which all wheels share.
    public Template? IdleParticles;
    public Template? SlipParticles;

    /// <summary>The particles grow with the heat of the tyre.</summary>
    public bool TemperatureDependent;

    /// <summary>The particles of a rolling tyre grow with the speed.</summary>
    public bool SpeedDependent;
}
