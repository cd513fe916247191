/*
 * Follow, called repeatedly, gives each slipping wheel a trail and moves it along; a wheel that
 * stops slipping gives its trail up. Released trails wait in a queue until their marks have faded,
 * and a new one is cloned when none is ready.
 */
namespace Torrak;

/// <summary>Lays a trail behind each sliding wheel of one vehicle, and uses a trail again once it has faded.</summary>
internal sealed class SkidMarks(TrailRenderer pattern, Transform holder, Wheel[] wheels)
{
    private const float OffsetHitHeightForTrail = 0.05f;   // m

    private readonly TrailRenderer?[] ActiveTrails = new TrailRenderer?[wheels.Length];
    private readonly Queue<(TrailRenderer Trail, float FadedAt)> FreeTrails = [];

    public void Follow()
    {
        for (var i = 0; i < wheels.Length; i++)
        {
            if (wheels[i] is not { StopEmitFX: false, IsGrounded: true, IsSlipping: true } wheel)
            {
                Release(i);
                continue;
            }

            var trail = ActiveTrails[i] ??= Take();
            trail.Normal = wheel.GetHit.Normal;
            // Puts the trail just above the wheel's lowest point: with a radius of 0.35 m it lies
            // 0.3 m below the centre.
            trail.Transform.Position =
                wheel.WheelCollider.WorldPose.Position + wheel.Transform.Up * (OffsetHitHeightForTrail - wheel.Radius);
        }
    }

    public void ReleaseAll()
    {
        for (var i = 0; i < wheels.Length; i++) Release(i);
    }

    private TrailRenderer Take()
    {
        // Trails queue in order of release, so with equal lifetimes the first is the next to fade
        // and the rest needn't be checked.
        var hasFaded = FreeTrails.TryPeek(out var oldest) && Time.Now >= oldest.FadedAt;
        var trail = hasFaded ? FreeTrails.Dequeue().Trail : pattern.SceneObject.Clone(holder).Require<TrailRenderer>();

        trail.SetActive(true);
        trail.Clear();
        trail.Emitting = true;
        return trail;
    }

    private void Release(int index)
    {
        // Wheels without a trail are skipped, so releasing twice does no harm to the queue.
        if (ActiveTrails[index] is not { } trail) return;

        trail.Emitting = false;
        FreeTrails.Enqueue((trail, Time.Now + trail.Lifetime));
        ActiveTrails[index] = null;
    }
}
