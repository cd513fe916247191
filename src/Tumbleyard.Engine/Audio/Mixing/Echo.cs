namespace Tumbleyard.Engine.Audio;

/// <summary>A small reverb: delay lines that feed each other, each losing its highs on the way round.</summary>
internal sealed class Echo
{
    private const float Feedback = 0.68f;
    private const float Brightness = 0.35f;

    /// <summary>Keeps a dying echo out of the denormal numbers, which are slow to compute with.</summary>
    private const float Floor = 1e-12f;

    // Prime lengths, so that the echoes never fall into step and ring.
    private readonly float[][] _lines = [new float[1553], new float[2129], new float[2801], new float[3469]];
    private Vector4 _dulled;
    private long _frame;

    public void AddTo(Span<float> stereo, ReadOnlySpan<float> feed, float amount)
    {
        for (var i = 0; i < feed.Length; i++, _frame++)
        {
            _dulled = Vector4.Lerp(_dulled, new Vector4(Tap(0), Tap(1), Tap(2), Tap(3)), Brightness);
            stereo[2 * i] += (_dulled.X + _dulled.Z) * amount;
            stereo[2 * i + 1] += (_dulled.Y + _dulled.W) * amount;

            var scattered = (_dulled - new Vector4(Vector4.Sum(_dulled) / 2f)) * Feedback;
            for (var line = 0; line < _lines.Length; line++) Tap(line) = scattered[line] + feed[i] + Floor;
        }
    }

    private ref float Tap(int line) => ref _lines[line][_frame % _lines[line].Length];
}
