/*
 * Paints a sky onto the six faces of a cube map once, in the constructor, after which Bind only
 * puts the texture on the sky's unit. SkyPainter keeps the boxes in a cache by sky, so one is made
 * when a new sky turns up. Painting changes the bound framebuffer and the viewport, so it has to
 * come before a view binds its own target.
 */
namespace Tumbleyard.Desktop.Rendering;

/// <summary>A sky painted once onto a cube, since clouds and nebulae are too dear to work out each frame.</summary>
internal sealed unsafe class SkyBox : IDisposable
{
    private const int Resolution = 640;

    // The order and the axes are OpenGL's.
    private static readonly (Vector3 Right, Vector3 Up, Vector3 Forward)[] s_faces =
    [
        (Vector3.Back, Vector3.Down, Vector3.Right),
        (Vector3.Forward, Vector3.Down, Vector3.Left),
        (Vector3.Right, Vector3.Forward, Vector3.Up),
        (Vector3.Right, Vector3.Back, Vector3.Down),
        (Vector3.Right, Vector3.Down, Vector3.Forward),
        (Vector3.Left, Vector3.Down, Vector3.Back),
    ];

    private readonly uint _texture = Gl.Create(Gl.GenTextures);

    public SkyBox(Sky sky, Gpu gpu, GpuGeometry quad)
    {
        Gl.BindTexture(Gl.CubeMap, _texture);
        Gl.SetSampling(Gl.CubeMap, Gl.Linear, Gl.ClampToEdge);
        for (var face = 0u; face < s_faces.Length; face++)
        {
            // A null picture only reserves storage, and a cube map can be sampled only if its six
            // faces agree in size and format.
            Gl.TexImage2D(Gl.FirstCubeFace + face, 0, Gl.Rgba8, Resolution, Resolution, 0, Gl.Rgba, Gl.UnsignedByte, null);
        }

        // Nothing but colour is attached, and without a depth buffer the depth test passes even
        // when the caller has it on.
        var frame = Gl.Create(Gl.GenFramebuffers);
        Gl.BindFramebuffer(Gl.Framebuffer, frame);
        Gl.Viewport(0, 0, Resolution, Resolution);
        for (var face = 0u; face < s_faces.Length; face++)
        {
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColourAttachment, Gl.FirstCubeFace + face, _texture, 0);
            UseShader(sky, gpu, s_faces[face]);
            gpu.Draw(quad, Instance.Plain);
        }

        Gl.Delete(Gl.DeleteFramebuffers, frame);
    }

    public void Bind() => Gl.BindTextureAt(ShaderLibrary.SkyUnit, Gl.CubeMap, _texture);

    public void Dispose() => Gl.Delete(Gl.DeleteTextures, _texture);

    private static void UseShader(Sky sky, Gpu gpu, (Vector3 Right, Vector3 Up, Vector3 Forward) face)
    {
        // A part of zero strength is left out of the shader: clouds at 0.4 with no nebula or
        // galaxy give Features.Clouds alone.
        var features = (sky.Clouds > 0f ? Features.Clouds : Features.None)
            | (sky.Nebula > 0f ? Features.Nebula : Features.None)
            | (sky.Galaxy > 0f ? Features.Galaxy : Features.None);

        gpu.Shaders.Use("SkyBox", features, [
            new Vector4(face.Right, 0f),
            new Vector4(face.Up, 0f),
            new Vector4(face.Forward, 0f),
            sky.Zenith.ToVector4(),
            sky.Horizon.ToVector4(),
            sky.Nadir.ToVector4(),
            sky.CloudColour.ToVector4() with { W = sky.Clouds },
            sky.NebulaColour.ToVector4() with { W = sky.Nebula },
            sky.NebulaSecondColour.ToVector4(),
            new Vector4(sky.GalaxyDirection.Normalized, sky.Galaxy),
        ]);
    }
}
