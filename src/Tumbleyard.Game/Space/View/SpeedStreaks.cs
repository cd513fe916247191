namespace Tumbleyard.Space;

/// <summary>Dust that hangs still in the world round a camera, drawn out into streaks by a body's speed.</summary>
public sealed class SpeedStreaks : Component, IQuadSource
{
    private const int Count = 260;
    private const float CellSize = 70f;         // m after which the pattern repeats
    private const float Exposure = 0.035f;      // s of travel that a streak shows
    private const float HalfWidth = 0.035f;     // m
    private const float NearestPass = 5f;       // m; any nearer, and a streak would fill the screen
    private const float MostAlpha = 0.7f;
    private const float FullSpeed = 40f;        // m/s at which they are brightest

    public Body Body = null!;

    public void AddQuads(QuadBatch batch)
    {
        var velocity = Body.Velocity;
        var strength = Maths.Fraction(0f, FullSpeed, velocity.Length());
        if (strength == 0f || !batch.Layers.Contains(SceneObject.Layer)) return;

        batch.Use(Material.Transparent);
        for (var i = 0; i < Count; i++)
        {
            var inCells = new Vector3(Noise.Hash(1, i), Noise.Hash(2, i), Noise.Hash(3, i)) - batch.Eye / CellSize;
            var offset = (inCells - Vector3.Round(inCells)) * CellSize;
            var isClearOfTheLens = offset.ProjectOnPlane(velocity).Length() > NearestPass;
            if (!isClearOfTheLens) continue;

            var alpha = strength * Maths.Fraction(CellSize / 2f, CellSize / 4f, offset.Length()) * MostAlpha;
            var across = Vector3.Cross(offset, velocity).Normalized * HalfWidth;
            batch.Add(batch.Eye + offset, across, velocity * Exposure, Colour.White with { A = alpha });
        }
    }

    protected override void OnEnable() => Stage.Current.QuadSources.Add(this);

    protected override void OnDisable() => Stage.Current.QuadSources.Remove(this);
}
