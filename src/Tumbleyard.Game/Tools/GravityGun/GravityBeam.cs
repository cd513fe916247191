namespace Tumbleyard.Tools;

/// <summary>The carrying beam. It leaves the muzzle straight, and bends onto what it holds.</summary>
public sealed class GravityBeam : Component
{
    private const int MostPoints = 400;
    private const float ClawSpeed = 540f;   // degrees a second

    public float lineResolution = 0.1f; // m between points
    public Transform lineStart = null!;
    public LineRenderer Line = null!;

    /// <summary>Whirls while the beam is on.</summary>
    public Transform? Claw;

    /// <summary>Kept at the far end of the beam.</summary>
    public Transform? Tip;

    public SoundSource? Voice;
    public SoundClip? GrabSound;
    public SoundClip? ReleaseSound;

    /// <summary>All that is seen and heard only while the beam is on.</summary>
    public SceneObject View = null!;

    public void DrawArcLine(Vector3 end)
    {
        Tip?.Position = end;
        Claw?.LocalEulerAngles = Vector3.Forward * (Time.UnscaledNow * ClawSpeed % 360f);
        if (!View.Active) Voice?.PlayOnce(GrabSound);
        View.Active = true;

        var (start, forward) = (lineStart.Position, lineStart.Forward);
        var length = Vector3.Distance(start, end);
        var segments = Math.Clamp((int)MathF.Round(length / lineResolution), 1, MostPoints);
        Line.Count = segments + 1;
        for (var i = 0; i <= segments; i++)
        {
            var along = (float)i / segments;
            Line.Points[i] = Vector3.Lerp(start + forward * (length * along), end, along);
        }
    }

    public void Hide()
    {
        if (View.Active && IsLive) Voice?.PlayOnce(ReleaseSound);
        View.Active = false;
    }
}
