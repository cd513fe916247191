namespace Tumbleyard.Engine.Physics;

/// <summary>Something that a character controller ran into, and the way it was going.</summary>
public readonly record struct CharacterHit(Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection);

/// <summary>A component beside a character controller that wants to know what it runs into.</summary>
public interface ICharacterHitListener
{
    void OnCharacterHit(in CharacterHit hit);
}
