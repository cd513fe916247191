namespace Tumbleyard.Engine.Physics;

/// <summary>The sides of a character controller that touched something during its last move.</summary>
[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }

/// <summary>
/// An upright capsule that goes where it is told, as far as the world allows: it slides along walls, climbs steps and
/// slopes, and keeps to the ground on the way down. No force acts on it, not even gravity.
/// </summary>
public sealed class CharacterController : CapsuleCollider
{
    private const float Skin = 0.01f;       // m kept from every surface, so that a sweep never starts inside one
    private const float Negligible = 1e-4f; // m
    private const int MostSlides = 4;
    private const int MostStrides = 16;

    public float StepHeight = 0.4f;         // m
    public float SlopeLimit = 50f;          // degrees

    /// <summary>
    /// Whether what the raised try over a step runs into is reported when that try is the one taken. A crate that is being
    /// pushed tilts, and the raised try then often gets a hair further than the feet, so that a walker pressing on it
    /// reports nothing without this; but a push tuned to the plainer account would grow stronger with it.
    /// </summary>
    public bool ReportsRaisedTouches;

    [Transient] private readonly List<CharacterHit> _hits = [];

    // How far the move under way has got. The transform is set once, at its end.
    private Vector3 _offset;

    /// <summary>Whether the last move ended on something to stand on.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Which sides met something during the last move.</summary>
    public CollisionFlags Collisions { get; private set; }

    /// <summary>
    /// How fast the last move really went, in metres a second: of the fixed step when it moved in one, and otherwise of
    /// unscaled frame time.
    /// </summary>
    public Vector3 Velocity { get; private set; }

    internal override bool MovesByItself => true;

    private float FeetHeight => Transform.ToWorldPoint(Centre).Y - Height / 2f + _offset.Y;

    public void Move(Vector3 motion)
    {
        if (!IsLive || !SceneObject.Accepts(motion.IsSane, "move")) return;

        _offset = Vector3.Zero;
        FreeFromOverlaps();
        _hits.Clear();

        // A long frame is walked in short strides, each of which meets at most one stair.
        var start = _offset;
        var strides = Math.Clamp((int)MathF.Ceiling(motion.Flat.Length() / (Radius / 2f)), 1, MostStrides);
        for (var i = 0; i < strides; i++) Stride(motion / strides);

        var elapsed = Time.InFixedStep ? Time.Delta : Time.UnscaledDelta;
        Velocity = elapsed > 0f ? (_offset - start) / elapsed : Vector3.Zero;
        Collisions = SidesTouched();
        Transform.Position += _offset;
        ReportHits();
    }

    private void FreeFromOverlaps()
    {
        for (var i = 0; i < MostSlides; i++)
        {
            var push = PushOut(_offset);
            if (push.Length() < Negligible) return;

            // Swept, so that a crate pressing from above cannot force the capsule through the floor.
            Slide(push + push.Normalized * Skin, walking: false);
        }
    }

    private void Stride(Vector3 motion)
    {
        var onFoot = IsGrounded && motion.Y <= 0f;
        IsGrounded = false;

        if (motion.Y > 0f) Slide(Vector3.Up * motion.Y, walking: false);

        if (onFoot) Walk(motion.Flat);
        else Slide(motion.Flat, walking: true);

        if (onFoot && SetDown(StepHeight + motion.Flat.Length())) IsGrounded = true;
        else if (motion.Y < 0f) Fall(-motion.Y);
    }

    /// <summary>Goes straight ahead or, if that gets further, over what is in the way.</summary>
    private void Walk(Vector3 motion)
    {
        var (start, feet, hitsBefore) = (_offset, FeetHeight, _hits.Count);
        if (!Slide(motion, walking: true)) return;

        var (blockedAt, hitsWhenBlocked) = (_offset, _hits.Count);
        _offset = start;
        Advance(Vector3.Up, StepHeight, out _);
        var rise = _offset.Y - start.Y;
        Slide(motion, walking: true);

        var gain = Vector3.Dot(_offset - blockedAt, motion.Normalized);
        var landed = Advance(Vector3.Down, rise + Skin, out var tread) && CanStandOn(tread);
        if (gain > Negligible && landed && tread.Point.Y - feet <= StepHeight + Skin)
        {
            var kept = ReportsRaisedTouches ? hitsWhenBlocked : _hits.Count;
            _hits.RemoveRange(hitsBefore, kept - hitsBefore);
        }
        else
        {
            _offset = blockedAt;
            _hits.RemoveRange(hitsWhenBlocked, _hits.Count - hitsWhenBlocked);
        }
    }

    /// <summary>Drops onto the ground if there is any within reach, and otherwise stays.</summary>
    private bool SetDown(float reach)
    {
        var start = _offset;
        if (Advance(Vector3.Down, reach, out var ground) && CanStandOn(ground)) return true;

        _offset = start;
        return false;
    }

    private void Fall(float distance)
    {
        var start = _offset.Y;
        if (!Advance(Vector3.Down, distance, out var hit)) return;

        IsGrounded = CanStandOn(hit);
        if (IsGrounded) return;

        // Wedged between slopes too steep to stand on, the character must still be able to jump out.
        var blocked = Slide(Vector3.Down * (distance - (start - _offset.Y)), walking: false);
        IsGrounded = blocked && start - _offset.Y < distance * 0.02f;
    }

    /// <summary>Moves along whatever it meets. Returns whether that was more than a slope that can be walked up.</summary>
    private bool Slide(Vector3 motion, bool walking)
    {
        var (left, lastNormal, blocked) = (motion, Vector3.Zero, false);
        for (var i = 0; i < MostSlides && left.Length() > Negligible; i++)
        {
            var (start, direction) = (_offset, left.Normalized);
            if (!Advance(direction, left.Length(), out var hit)) break;

            left -= _offset - start;
            if (walking && IsWalkable(hit.Normal))
            {
                left.Y = -Vector3.Dot(left.Flat, hit.Normal) / hit.Normal.Y + Negligible;
                continue;
            }

            blocked = true;
            _hits.Add(new CharacterHit(hit.Collider, hit.Point, hit.Normal, direction));

            // To a walker a steep slope is a wall: it gives no lift.
            var normal = walking ? hit.Normal.Flat.Normalized : hit.Normal;
            left = left.ProjectOnPlane(normal) + normal * Negligible;
            if (Vector3.Dot(left, lastNormal) < 0f) left = left.ProjectOn(Vector3.Cross(normal, lastNormal));
            if (Vector3.Dot(left, motion) <= 0f) break;

            lastNormal = normal;
        }

        return blocked;
    }

    /// <summary>Moves in a straight line, and stops a skin short of the first thing in the way.</summary>
    private bool Advance(Vector3 direction, float distance, out RayHit hit)
    {
        if (!SweepSelf(_offset, direction, distance + Skin, out hit))
        {
            _offset += direction * distance;
            return false;
        }

        var steepness = MathF.Max(-Vector3.Dot(direction, hit.Normal), 0.2f);
        _offset += direction * Math.Clamp(hit.Distance - Skin / steepness, 0f, distance);
        return true;
    }

    private bool IsWalkable(Vector3 normal) => normal.Y >= MathF.Cos(SlopeLimit * Maths.DegreesToRadians);

    // On the edge of a stair the normal is the capsule's own, so it is the surface just past the edge that counts.
    private bool CanStandOn(in RayHit hit)
    {
        const float inset = 0.03f;
        const float clearance = 0.1f;

        if (IsWalkable(hit.Normal)) return true;
        if (hit.Normal.Y <= 0f) return false;

        var above = hit.Point - hit.Normal.Flat.Normalized * inset + Vector3.Up * clearance;
        return hit.Collider.Raycast(new Ray(above, Vector3.Down), out var top, clearance + inset) && IsWalkable(top.Normal);
    }

    private CollisionFlags SidesTouched()
    {
        const float Facing = 0.5f;   // cosine of the angle from straight up or down

        var flags = IsGrounded ? CollisionFlags.Below : CollisionFlags.None;
        foreach (var hit in _hits)
        {
            flags |= hit.Normal.Y >= Facing ? CollisionFlags.Below
                : hit.Normal.Y <= -Facing ? CollisionFlags.Above
                : CollisionFlags.Sides;
        }

        return flags;
    }

    private void ReportHits()
    {
        for (var i = 0; i < _hits.Count; i++)
        {
            foreach (var component in SceneObject.Components) (component as ICharacterHitListener)?.OnCharacterHit(_hits[i]);
        }
    }
}
