namespace Tumbleyard.Engine.Audio;

/// <summary>One playing of a clip. It follows its source, or stands where it was left if it has none.</summary>
internal sealed class Voice
{
    /// <summary>The share of the range over which a sound fades to nothing.</summary>
    private const float FadingShare = 0.3f;

    /// <summary>Even a sound straight to one side reaches the other ear a little.</summary>
    private const float WidestPan = 0.75f;

    public long Id;
    public SoundClip? Clip;
    public SoundSource? Source;
    public float Volume;
    public float Pitch;
    public Placement Placement;

    /// <summary>Seconds into the clip; below zero while a delay runs.</summary>
    public float Cursor;

    public bool HasEnded => Clip is null;

    private bool Loops => Source?.Repeats(this) ?? false;

    private float CurrentPitch => Pitch * (Source?.Pitch ?? 1f);

    private float CurrentVolume =>
        Source is null ? Volume : Source.Mute ? 0f : Volume * Source.Volume * (Source.Group?.Volume ?? 1f);

    private Placement CurrentPlacement =>
        Source is null ? Placement : new(Source.Transform.Position, Source.SpatialBlend, Source.MinDistance, Source.MaxDistance);

    public void Advance(float seconds)
    {
        if (Clip is null) return;

        Cursor += Cursor < 0f ? seconds : seconds * CurrentPitch;
        if (Cursor < Clip.Length) return;

        if (Loops) Cursor = Maths.Repeat(Cursor, Clip.Length);
        else End();
    }

    public void End()
    {
        Source?.Release(this);
        Source = null;
        Clip = null;
    }

    /// <summary>Plays on without its source, as it sounds now. A loop would never end, so it stays behind.</summary>
    public void CutLoose()
    {
        if (Loops) return;

        (Volume, Pitch, Placement) = (CurrentVolume, CurrentPitch, CurrentPlacement);
        Source?.Release(this);
        Source = null;
    }

    public AudibleSound HeardBy(Transform? ears)
    {
        var (position, blend, near, far) = CurrentPlacement;
        var offset = ears is null ? Vector3.Zero : position - ears.Position;
        var distance = offset.Length();

        var falloff = distance <= near ? 1f : near / distance * Maths.Clamp01((far - distance) / (far * FadingShare));
        var side = ears is null ? 0f : Vector3.Dot(offset, ears.Right) / MathF.Max(distance, 1f);
        var gain = CurrentVolume * Maths.Blend(1f, falloff, blend);
        return new AudibleSound(Id, Clip!, Cursor, CurrentPitch, gain, side * blend * WidestPan, blend, Loops);
    }
}

internal readonly record struct Placement(Vector3 Position, float SpatialBlend, float MinDistance, float MaxDistance);
