namespace Pelarvo.Ruskwind;

/// <summary>Turns the character and tips the head by the look input.</summary>
public sealed class CameraLook : Component
{
    public Vector2 sensitivity = Vector2.One;
    public Vector2 yClamp = new(-60f, 60f);     // degrees of pitch; positive is down
    public bool smooth;
    public float interpolationSpeed = 25f;      // 1/s

    private CharacterBehaviour playerCharacter = null!;

    /// <summary>The heading that the character is turned to.</summary>
    public Quaternion RotationCharacter { get; set; } = Quaternion.Identity;

    /// <summary>Degrees below the horizon.</summary>
    public float Pitch { get; set => field = Math.Clamp(value, yClamp.X, yClamp.Y); }

    /// <summary>Turns the character at once.</summary>
    public void Face(Quaternion heading) => GameModeService.Player!.Transform.Rotation = RotationCharacter = heading;

    protected override void OnFirstFrame()
    {
        playerCharacter = GameModeService.Player!;
        RotationCharacter = playerCharacter.Transform.LocalRotation;
        Pitch = Maths.DeltaAngle(0f, Transform.LocalEulerAngles.X);
    }

    protected override void OnLateFrame()
    {
        var turn = playerCharacter.IsCursorLocked() ? playerCharacter.GetInputLook() * sensitivity : Vector2.Zero;
        RotationCharacter = Quaternion.Normalize(RotationCharacter * Quaternion.Euler(0f, turn.X, 0f));
        Pitch -= turn.Y;

        var blend = smooth ? interpolationSpeed * Time.UnscaledDelta : 1f;
        var body = playerCharacter.Transform;
        body.Rotation = Quaternion.Blend(body.Rotation, RotationCharacter, blend);
        Transform.LocalRotation = Quaternion.Blend(Transform.LocalRotation, Quaternion.Euler(Pitch, 0f, 0f), blend);
    }
}
