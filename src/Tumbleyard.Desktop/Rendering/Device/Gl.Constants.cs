/*
 * Supplies the numbers OpenGL defines for its arguments, typed to suit the function pointers: uint
 * for names and bit masks, int for values given to TexParameteri. Being constants, they can be
 * read without setting off the lookup of functions.
 */
namespace Tumbleyard.Desktop.Rendering;

internal static partial class Gl
{
    public const uint None = 0, One = 1, Triangles = 4, OneMinusSourceAlpha = 0x0303, SourceAlpha = 0x0302;
    /// <summary>
    /// Single bits, to be joined with | for one Clear or BlitFramebuffer.
    /// </summary>
    public const uint DepthBit = 0x0100, StencilBit = 0x0400, ColourBit = 0x4000;
    public const uint NotEqual = 0x0205, Always = 0x0207, Keep = 0x1E00, Replace = 0x1E01;
    public const uint Front = 0x0404, Back = 0x0405, Clockwise = 0x0900, Anticlockwise = 0x0901;
    public const uint FaceCulling = 0x0B44, DepthTest = 0x0B71, StencilTest = 0x0B90, Blend = 0x0BE2, DepthClamp = 0x864F;
    public const uint ScissorTest = 0x0C11, SeamlessCubes = 0x884F;
    public const uint Byte = 0x1400, UnsignedByte = 0x1401, UnsignedShort = 0x1403, UnsignedInt = 0x1405, Float = 0x1406;
    public const uint RendererName = 0x1F01, VersionName = 0x1F02;

    public const uint ArrayBuffer = 0x8892, IndexBuffer = 0x8893, UniformBuffer = 0x8A11;
    public const uint StreamDraw = 0x88E0, StaticDraw = 0x88E4;
    public const uint MapWrite = 0x0002, MapPersistent = 0x0040, MapCoherent = 0x0080;

    /// <summary>
    /// Texture units and cube faces count upwards from the first: BindTextureAt reaches unit 3 as
    /// 0x84C0 + 3 = 0x84C3, and the six faces run from 0x8515 to 0x851A.
    /// </summary>
    public const uint Texture0 = 0x84C0, Texture2D = 0x0DE1, TextureArray = 0x8C1A, CubeMap = 0x8513, FirstCubeFace = 0x8515;
    public const uint TextureMagFilter = 0x2800, TextureMinFilter = 0x2801, TextureWrapS = 0x2802, TextureWrapT = 0x2803;
    public const uint TextureCompareMode = 0x884C;
    public const int Linear = 0x2601, LinearInNearestMipmap = 0x2701, Repeat = 0x2901, ClampToEdge = 0x812F;
    public const int CompareToReference = 0x884E;
    public const uint Rgba = 0x1908, Rgba8 = 0x8058, Depth = 0x1902, Depth32Float = 0x8CAC, Depth24Stencil8 = 0x88F0;

    /// <summary>
    /// Binding framebuffer 0 returns drawing to the window.
    /// </summary>
    public const uint WindowFrame = 0;
    public const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const uint ColourAttachment = 0x8CE0, DepthAttachment = 0x8D00, DepthStencilAttachment = 0x821A, Nearest = 0x2600;
}
