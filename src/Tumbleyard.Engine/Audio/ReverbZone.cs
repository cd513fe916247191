namespace Tumbleyard.Engine.Audio;

/// <summary>Gives sounds in the world an echo while the listener is within its radius.</summary>
public sealed class ReverbZone : Component
{
    public float Radius = 15f;      // m
    public float Amount = 0.15f;    // 0..1

    protected override void OnEnable() => Soundscape.Current.ReverbZones.Add(this);

    protected override void OnDisable() => Soundscape.Current.ReverbZones.Remove(this);
}
