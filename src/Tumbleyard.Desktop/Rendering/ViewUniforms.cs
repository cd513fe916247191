using System.Runtime.CompilerServices;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>What the shaders know of a view. It mirrors the block in View.glsl, which explains each member.</summary>
internal struct ViewUniforms
{
    public const int MostLamps = 4;

    public Matrix4x4 Projection;
    public Matrix4x4 ShadowProjection;
    public Vector4 FarShadow;
    public Vector4 Eye;
    public Vector4 ToSun;
    public Vector4 SunColour;
    public Vector4 AmbientAbove;
    public Vector4 AmbientBelow;
    public Vector4 Haze;
    public LampList Lamps;

    [InlineArray(MostLamps)]
    public struct LampList
    {
        private LampUniforms _first;
    }
}

/// <summary>One lamp of that block. A tuple would not do: the runtime may lay its members out in any order.</summary>
internal readonly record struct LampUniforms(Vector4 Place, Vector4 Colour, Vector4 Cone);
