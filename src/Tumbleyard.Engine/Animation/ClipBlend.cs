namespace Tumbleyard.Engine.Animation;

/// <summary>Clips placed on a line or a plane, played in step and mixed by where one or two float parameters stand.</summary>
public sealed class ClipBlend : IShared
{
    private readonly AnimationId _x;
    private readonly AnimationId _y;
    private readonly Vector2[] _places;

    /// <summary>Clips on a line.</summary>
    public ClipBlend(AnimationId parameter, params (float At, Clip Clip)[] clips)
        : this(parameter, default, [.. clips.Select(entry => (entry.At, 0f, entry.Clip))]) { }

    /// <summary>Clips on a plane.</summary>
    public ClipBlend(AnimationId x, AnimationId y, params (float X, float Y, Clip Clip)[] clips)
    {
        (_x, _y) = (x, y);
        _places = [.. clips.Select(entry => new Vector2(entry.X, entry.Y))];
        Clips = [.. clips.Select(entry => entry.Clip)];
    }

    internal Clip[] Clips { get; }

    /// <summary>Each clip's weight falls from 1 at its own place to 0 at every other clip's.</summary>
    internal void Weigh(Animator animator, Span<float> weights)
    {
        weights.Fill(1f);
        if (_places.Length < 2) return;

        var point = new Vector2(animator.GetFloat(_x), animator.GetFloat(_y));
        var total = 0f;
        for (var i = 0; i < _places.Length; i++)
        {
            foreach (var other in _places)
            {
                var way = other - _places[i];
                if (way == Vector2.Zero) continue;

                var remaining = 1f - Vector2.Dot(point - _places[i], way) / way.LengthSquared();
                weights[i] = MathF.Min(weights[i], MathF.Max(remaining, 0f));
            }

            total += weights[i];
        }

        foreach (ref var weight in weights) weight /= total;
    }
}
