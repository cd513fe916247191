using Pelarvo.Ruskwind;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Lab.Driving;

// The player's body: where it stands, what it looks at and what it holds.
public partial class GameDriver
{
    private const float ArrivalDistance = 0.4f;     // m

    public static Character Player => The<Character>();

    public float PlayerHealth => Player.Require<CharacterHealth>().health;

    public Vector3 PlayerPosition => Player.Transform.Position;

    public Transform Eye => Player.GetCameraWorld().Transform;

    public int Slot => Player.GetInventory().GetEquippedIndex();

    public int Rounds => Player.EquippedWeapon!.GetAmmunitionCurrent();

    /// <summary>Puts the player's feet at a point, without walking there.</summary>
    public void StandAt(Vector3 position)
    {
        Player.Transform.Position = position;
        Player.MovementController.Velocity = Vector3.Zero;
        Frames(2);
    }

    /// <summary>Turns the view straight to a point.</summary>
    public void AimAt(Vector3 point)
    {
        var look = The<CameraLook>();
        var angles = Quaternion.Facing(point - look.Transform.Position).EulerAngles;
        look.RotationCharacter = Quaternion.Euler(0f, angles.Y, 0f);
        look.Pitch = Maths.DeltaAngle(0f, angles.X);
        Frame();
    }

    /// <summary>Turns the view to the middle of what is drawn of something.</summary>
    public void AimAt(SceneEntity target) => AimAt(ShapeRenderer.BoundsOf(target.SceneObject).Centre);

    /// <summary>Faces a place and holds the forward key until the player is there.</summary>
    public void WalkTo(Vector3 place, float limitSeconds = 20f)
    {
        Hold(Key.W);
        for (var walked = 0f; (place - PlayerPosition).Flat.Length() > ArrivalDistance; walked += FrameTime)
        {
            if (walked > limitSeconds) throw new TimeoutException($"The player got to {PlayerPosition}, and not to {place}.");

            AimAt(place with { Y = Eye.Position.Y });
        }

        Release(Key.W);
    }

    /// <summary>Takes a weapon in hand as soon as the hands are free, and waits until it is drawn.</summary>
    public void Equip(int slot)
    {
        PlayUntil(Player.CanChangeWeapon);
        Player.OnTryInventoryNext(slot);
        PlayUntil(() => Slot == slot && Player.CanChangeWeapon());
        Play(0.5f);
    }

    /// <summary>Pulls the trigger once, as soon as the hands are free.</summary>
    public void Fire()
    {
        PlayUntil(Player.CanChangeWeapon);
        Press(Key.LeftMouse);
    }

    public void FireAt(SceneEntity target)
    {
        AimAt(target);
        Fire();
    }

    /// <summary>A shot that hits nothing, but that every fighter hears.</summary>
    public void FireAtTheSky()
    {
        var ahead = Eye.Position + Eye.Forward * 100f;
        AimAt(Eye.Position + Eye.Forward.Flat.Normalized + Vector3.Up * 10f);
        Fire();
        AimAt(ahead);
    }
}
