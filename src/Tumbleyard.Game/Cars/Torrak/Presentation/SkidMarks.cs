namespace Torrak;

/// <summary>Lays a trail behind each sliding wheel of one vehicle, and uses a trail again once it has faded.</summary>
internal sealed class SkidMarks(TrailRenderer pattern, Transform holder, Wheel[] wheels)
{
    private const float HeightOverGround = 0.05f;   // m

    private readonly TrailRenderer?[] _laying = new TrailRenderer?[wheels.Length];
    private readonly Queue<(TrailRenderer Trail, float FadedAt)> _fading = [];

    public void Follow()
    {
        for (var i = 0; i < wheels.Length; i++)
        {
            if (wheels[i] is not { StopEmitFX: false, IsGrounded: true, IsSlipping: true } wheel)
            {
                Release(i);
                continue;
            }

            var trail = _laying[i] ??= Take();
            trail.Normal = wheel.GetHit.Normal;
            trail.Transform.Position =
                wheel.WheelCollider.WorldPose.Position + wheel.Transform.Up * (HeightOverGround - wheel.Radius);
        }
    }

    public void ReleaseAll()
    {
        for (var i = 0; i < wheels.Length; i++) Release(i);
    }

    private TrailRenderer Take()
    {
        var hasFaded = _fading.TryPeek(out var oldest) && Time.Now >= oldest.FadedAt;
        var trail = hasFaded ? _fading.Dequeue().Trail : pattern.SceneObject.Clone(holder).Require<TrailRenderer>();

        trail.SetActive(true);
        trail.Clear();
        trail.Emitting = true;
        return trail;
    }

    private void Release(int index)
    {
        if (_laying[index] is not { } trail) return;

        trail.Emitting = false;
        _fading.Enqueue((trail, Time.Now + trail.Lifetime));
        _laying[index] = null;
    }
}
