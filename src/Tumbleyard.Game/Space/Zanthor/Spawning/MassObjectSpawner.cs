namespace Zanthor.Tarnhollow;

/// <summary>
/// Scatters copies of one template once, on a jittered grid about itself and within a sphere: asteroids or debris, larger
/// toward the middle, kept out of what its blockers guard.
/// </summary>
public class MassObjectSpawner : Component
{
    public Template? prefab;
    public int numX = 20;
    public int numY = 2;
    public int numZ = 20;
    public float spacingX = 300f;   // m
    public float spacingY = 300f;   // m
    public float spacingZ = 300f;   // m
    public float minRandomOffset = 20f;   // m
    public float maxRandomOffset = 20f;   // m
    public float minRandomScale = 1f;
    public float maxRandomScale = 3f;
    public float minScaleAmount = 1f;
    public float maxScaleAmount = 2f;

    /// <summary>From the middle (0) to the cutoff (1): how far the scale leans toward <see cref="maxScaleAmount"/>.</summary>
    public Curve distanceScaleCurve = Curve.Linear((0f, 1f), (1f, 0f));

    public float distanceCutoff = 1000f;   // m
    /// <summary>How far beyond the cutoff a copy may fall and still be drawn in onto it.</summary>
    public float maxDistMargin;            // m

    public List<MassObjectSpawnBlocker> spawnBlockers = [];

    protected override void OnFirstFrame()
    {
        if (prefab is null) return;

        var centre = Transform.Position;
        var middle = new Vector3(spacingX * (numX - 1), spacingY * (numY - 1), spacingZ * (numZ - 1)) / 2f;
        for (var i = 0; i < numX; i++)
        {
            for (var j = 0; j < numY; j++)
            {
                for (var k = 0; k < numZ; k++)
                {
                    var cell = new Vector3(i * spacingX, j * spacingY, k * spacingZ) - middle;
                    var position = centre + cell + Rand.InsideUnitSphere * Rand.Range(minRandomOffset, maxRandomOffset);
                    var distance = Vector3.Distance(position, centre);
                    if (distance > distanceCutoff)
                    {
                        if (distance - distanceCutoff >= maxDistMargin) continue;

                        position = centre + (position - centre).Normalized * distanceCutoff;
                    }

                    if (!IsBlocked(position)) Place(position, distance);
                }
            }
        }
    }

    private bool IsBlocked(Vector3 position)
    {
        foreach (var blocker in spawnBlockers)
        {
            if (blocker.Exists && blocker.IsBlocked(position)) return true;
        }

        return false;
    }

    private void Place(Vector3 position, float distance)
    {
        var turn = Quaternion.Euler(Rand.Range(0, 360), Rand.Range(0, 360), Rand.Range(0, 360));
        var copy = prefab!.Clone(position, turn, Transform);

        // A cutoff of nothing puts every copy at the edge, rather than dividing by it.
        var g = distanceScaleCurve.Evaluate(distanceCutoff > 0f ? distance / distanceCutoff : 1f);
        var scale = Rand.Range(minRandomScale, maxRandomScale) * (minScaleAmount * (1f - g) + maxScaleAmount * g);
        copy.Transform.LocalScale = new Vector3(scale);
    }
}
