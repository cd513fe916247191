namespace Kessrin.Vornelle.Scripts.Charachter;

/// <summary>Whatever moves a character while it is on its feet.</summary>
public interface IKessrinRagdollCharacter
{
    Vector3 CharacterVelocity { get; }

    /// <summary>Off while the body is limp.</summary>
    void CharacterEnable(bool on);
}
