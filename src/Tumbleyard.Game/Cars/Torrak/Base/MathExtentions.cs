namespace Torrak;

/// <summary>The sums of the kit's that the engine has no word for.</summary>
public static class MathExtentions
{
    private const float ByteMiddle = 128f;

    /// <summary>The nearest whole number; a half goes to the even one.</summary>
    public static int ToInt(this float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>Wraps a value into [min, max].</summary>
    public static int Repeat(int value, int min, int max)
    {
        var count = max - min + 1;
        return count <= 0 ? min : min + ((value - min) % count + count) % count;
    }

    /// <summary>Wraps a value into [min, max).</summary>
    public static float Repeat(float value, float min, float max) =>
        max <= min ? min : min + Maths.Repeat(value - min, max - min);

    public static float AbsClamp(this float value, float min = 0f, float max = 1f) => Math.Clamp(MathF.Abs(value), min, max);

    /// <summary>Packs a value from -1 to 1 into a byte.</summary>
    public static byte ToByte01(this float value) => (byte)Math.Clamp(ByteMiddle + ByteMiddle * value, 0f, byte.MaxValue);

    public static float ToFloat01(this byte value) => (value - ByteMiddle) / ByteMiddle;
}
