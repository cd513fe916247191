namespace Tumbleyard.Engine.Mathematics;

/// <summary>Gradient noise: smooth, the same on every run, with about one feature to the unit.</summary>
public static class Noise
{
    /// <summary>A value in 0..1.</summary>
    public static float Perlin(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - column, y - row);
        var near = float.Lerp(Ramp(column, row, u, v), Ramp(column + 1, row, u - 1f, v), Fade(u));
        var far = float.Lerp(Ramp(column, row + 1, u, v - 1f), Ramp(column + 1, row + 1, u - 1f, v - 1f), Fade(u));
        return 0.5f + 0.7f * float.Lerp(near, far, Fade(v));
    }

    /// <summary>A value in [0, 1) that depends only on the cell.</summary>
    public static float Hash(int column, int row)
    {
        var bits = (uint)column * 0x9E3779B1u ^ (uint)row * 0x85EBCA77u ^ 0x27D4EB2Fu;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6Du;
        bits = (bits ^ bits >> 12) * 0x297A2D39u;
        return (bits >> 8) / (float)(1 << 24);
    }

    private static float Ramp(int column, int row, float u, float v)
    {
        var (sin, cos) = MathF.SinCos(Hash(column, row) * MathF.Tau);
        return cos * u + sin * v;
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
}
