using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Space;

namespace Tumbleyard.Lab.Driving;

// A pilot, who has nothing but the keys and the mouse.
public partial class GameDriver
{
    private const float ShipPixelsPerDegree = 6f;
    private const float FastestHand = 30f;          // pixels a frame
    private const float OnTarget = 3f;              // degrees
    private const float StandOff = 45f;             // m

    private static readonly LayerMask s_cover = LayerMask.Of(Layers.Default, Layers.Asteroid);

    /// <summary>The ship that the player is flying.</summary>
    public static StartShip_Vehicle Ship =>
        The<ViewController>().LastShip ?? throw new InvalidOperationException("The player is not flying a ship.");

    /// <summary>Leaves the arena's loadout bay, as Enter does, in the ship that it shows first as it is fitted.</summary>
    public void LaunchFromBay()
    {
        Press(Key.Enter);
        Frame();
    }

    /// <summary>Walks up to a ship or turret, and gets in.</summary>
    public void Board(SceneObject ride)
    {
        Hold(Key.W);
        PlayEach(() => AimAt(ride), until: () => The<InCarButton>().IsLive, limitSeconds: 10f);
        Release(Key.W);
        Press(KeyBindings.Ride.Key);
    }

    /// <summary>One frame's movement of the mouse, towards putting the crosshair on a point.</summary>
    /// <returns>Whether it was there already.</returns>
    public bool SteerTowards(Vector3 point)
    {
        var eye = Camera.Main!.Transform;
        var way = eye.ToLocalDirection(point - eye.Position);
        var degrees = new Vector2(MathF.Atan2(way.X, way.Z), MathF.Atan2(way.Y, way.Flat.Length())) * Maths.RadiansToDegrees;
        var pixels = (degrees * ShipPixelsPerDegree / 2f).ClampLength(FastestHand);
        Look(pixels.X, pixels.Y);
        return degrees.Length() < OnTarget;
    }

    /// <summary>Turns until the crosshair rests on a point.</summary>
    public void SteerTo(Vector3 point)
    {
        for (var frame = 0; frame < 60; frame++) SteerTowards(point);
    }

    /// <summary>Flies at something until it is gone, as a booster or a start area is once it is reached.</summary>
    public void FlyInto(SceneEntity target, float limitSeconds = 40f)
    {
        PlayEach(() => InputFeed.SetKey(Key.W, SteerTowards(target.Transform.Position)), () => !target.Exists, limitSeconds);
        Release(Key.W);
    }

    /// <summary>One frame of closing in on a target, circling its cover, and firing whenever the crosshair is on it.</summary>
    public void Attack(Transform target)
    {
        var middle = target.Get<Collider>()?.Bounds.Centre ?? target.Position;
        var isAimed = SteerTowards(middle);

        // The frame that steering played may have been the ship's last.
        if (The<ViewController>().LastShip is not { } ship) return;

        var isFar = Vector3.Distance(ship.Transform.Position, middle) > StandOff;
        var isHidden = Probe.Line(Camera.Main!.Transform.Position, middle, out _, s_cover)
            || Probe.Line(ship.Transform.Position, middle, out _, s_cover);
        InputFeed.SetKey(Key.W, isAimed && isFar);
        InputFeed.SetKey(Key.D, isAimed && isHidden);
        InputFeed.SetKey(Key.LeftMouse, isAimed);
    }

    /// <summary>Fights the enemies of the mission under way, repairing the ship when it needs it, until none is left.</summary>
    public void FightMission(float limitSeconds = 90f)
    {
        PlayEach(Fight, until: () => Goal() is null || Find.First<MissionTargetArea>() is not null, limitSeconds);
        foreach (var key in new[] { Key.W, Key.D, Key.LeftMouse }) Release(key);

        static Transform? Goal() => The<MissionsController>().GoalFrom(Ship.Transform.Position);

        void Fight()
        {
            Attack(Goal()!);
            if (Ship.Health < 45f && House.Card is null) Press(KeyBindings.Repair.Key);
        }
    }

    /// <summary>Repeats a move, which must play at least a frame.</summary>
    private static void PlayEach(Action move, Func<bool> until, float limitSeconds)
    {
        var deadline = Time.Now + limitSeconds;
        while (!until())
        {
            if (Time.Now > deadline) throw new TimeoutException($"The pilot was not done within {limitSeconds} s.");

            move();
        }
    }
}
