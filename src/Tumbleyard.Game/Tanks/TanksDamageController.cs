namespace Tumbleyard.Tanks;

/// <summary>Throws a tank that has met a mine, and takes the track off it for good.</summary>
public sealed class TanksDamageController : Component
{
    public Template destroyTrack = null!;
    public SceneObject leftTrack = null!;
    public SceneObject rightTrack = null!;

    public void damage(Tracks track, Vector3 position, Quaternion rotation, float explosionForce, Vector3 explosionPosition)
    {
        Require<Body>().AddImpulseAt(Vector3.One * explosionForce, explosionPosition);

        var drive = Require<TanksController>().TrackOn(track);
        if (!drive.enable) return;

        drive.enable = false;
        (track == Tracks.leftTrack ? leftTrack : rightTrack).Active = false;
        destroyTrack.Clone(position, rotation);
    }
}
