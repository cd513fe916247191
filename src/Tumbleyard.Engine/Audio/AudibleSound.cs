namespace Tumbleyard.Engine.Audio;

/// <summary>A playing clip as it reaches the listener in this frame.</summary>
/// <param name="Id">The same for as long as this playing lasts.</param>
/// <param name="Cursor">Seconds into the clip.</param>
/// <param name="Pan">From -1 at the left to 1 at the right.</param>
/// <param name="Echo">How much of it goes to the reverb, in 0..1.</param>
public readonly record struct AudibleSound(
    long Id, SoundClip Clip, float Cursor, float Pitch, float Gain, float Pan, float Echo, bool Loops);
