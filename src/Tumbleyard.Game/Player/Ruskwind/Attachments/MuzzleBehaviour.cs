namespace Pelarvo.Ruskwind;

/// <summary>What a weapon knows of the end of its barrel.</summary>
public abstract class MuzzleBehaviour : Attachment
{
    public abstract Transform GetSocket();
    public abstract SoundClip? GetAudioClipFire();
    public abstract void Effect();
}
