/*
 * Lets the player on foot refill the tank by touch, then removes itself.
 */
using Pelarvo.Ruskwind;

namespace Tumbleyard.PlayerCharacter;

/// <summary>A can of jet-pack fuel lying on the map.</summary>
public sealed class JeckPackHolder : Component
{
    public SoundClip? takenSound;

    public void TakeJeckpack()
    {
        JeckPackBahavior.Required?.SetFull();
        Speakers.Play(takenSound);
        SceneObject.Destroy();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A player inside an ally leaves the can lying, since InAlly must be false.
        if (other.Get<CharacterHealth>() is not null && Character.Instance is { InAlly: false }) TakeJeckpack();
    }
}
