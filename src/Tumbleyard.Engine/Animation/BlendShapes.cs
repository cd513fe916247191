namespace Tumbleyard.Engine.Animation;

/// <summary>What one shape does to one part at full weight: a scale factor, and a shift in its parent's space.</summary>
public readonly record struct ShapeChange(int Shape, Transform Part, Vector3 Scale, Vector3 Shift = default);

/// <summary>Numbered shapes, weighted 0 to 100, that squash, swell and shift a model's rigid parts.</summary>
public sealed class BlendShapes : Component
{
    public const float FullWeight = 100f;

    /// <summary>A part belongs to one shape, and no clip may scale or shift it.</summary>
    public ShapeChange[] Changes = [];

    private readonly Dictionary<int, float> _weights = [];
    private (Vector3 Position, Vector3 Scale)[]? _rest;

    public float GetWeight(int shape) => _weights.GetValueOrDefault(shape);

    public void SetWeight(int shape, float weight)
    {
        _rest ??= Array.ConvertAll(Changes, static change => (change.Part.LocalPosition, change.Part.LocalScale));
        _weights[shape] = weight;

        var share = Maths.Clamp01(weight / FullWeight);
        for (var i = 0; i < Changes.Length; i++)
        {
            var change = Changes[i];
            if (change.Shape != shape) continue;

            change.Part.LocalPosition = _rest[i].Position + change.Shift * share;
            change.Part.LocalScale = _rest[i].Scale * Vector3.Lerp(Vector3.One, change.Scale, share);
        }
    }
}
