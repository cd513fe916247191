/*
 * Binds the renderer to OpenGL through raw function pointers, which the rest of Gl and the
 * painters call like methods. All the fields are filled together when the class is first
 * initialised: Load receives the field's own name as its caller, puts "gl" before it and looks
 * that up, so ActiveTexture finds glActiveTexture and renaming a field changes what is sought.
 * Each signature stands twice, in the type and in the cast, and nothing checks either against the
 * driver, so both must match the native function in order and width.
 */
namespace Tumbleyard.Desktop.Rendering;

// Each field is the OpenGL function of its name.
internal static unsafe partial class Gl
{
    /// <summary>
    /// Later texture calls act on the unit chosen here. BindTextureAt sets unit 0 again afterwards,
    /// so a plain BindTexture elsewhere still lands there.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> ActiveTexture =
        (delegate* unmanaged<uint, void>)Load();

    /// <summary>
    /// Buffer uploads name a target and not a buffer, so Fill and Overwrite must bind theirs before
    /// sending anything.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer =
        (delegate* unmanaged<uint, uint, void>)Load();

    public static readonly delegate* unmanaged<uint, uint, uint, void> BindBufferBase =
        (delegate* unmanaged<uint, uint, uint, void>)Load();

    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer =
        (delegate* unmanaged<uint, uint, void>)Load();

    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer =
        (delegate* unmanaged<uint, uint, void>)Load();

    public static readonly delegate* unmanaged<uint, uint, void> BindTexture =
        (delegate* unmanaged<uint, uint, void>)Load();

    /// <summary>
    /// A vertex array remembers its index buffer, so binding an IndexBuffer while one is bound
    /// changes that array.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Load();

    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc =
        (delegate* unmanaged<uint, uint, void>)Load();

    /// <summary>
    /// The eight integers are two opposite corners of the source, then two of the destination, not
    /// widths and heights as in Scissor and Viewport.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Load();

    /// <summary>
    /// Replaces the bound buffer's storage, its size given in bytes. A null pointer reserves the
    /// room without filling it, as Fill does above 6144 bytes before writing in pieces.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Load();

    /// <summary>
    /// Belongs to OpenGL 4.4, so it can be null here, and OffersOpenMemory tests for that as well
    /// as the version. Its last argument is a set of flags, not a usage as in BufferData.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferStorage =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Load();

    /// <summary>
    /// Takes an offset and a length in bytes, both within the existing storage. Write sends 15000
    /// bytes as 6144, 6144 and 2712.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, nint, void*, void> BufferSubData =
        (delegate* unmanaged<uint, nint, nint, void*, void>)Load();

    public static readonly delegate* unmanaged<uint, void> Clear =
        (delegate* unmanaged<uint, void>)Load();

    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Load();

    public static readonly delegate* unmanaged<uint, void> CullFace =
        (delegate* unmanaged<uint, void>)Load();

    /// <summary>
    /// The Delete and Gen functions for objects share this shape, a count and a pointer to ids,
    /// which lets Delete and Create accept whichever one is passed.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers =
        (delegate* unmanaged<int, uint*, void>)Load();

    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Load();

    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Load();

    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Load();

    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Load();

    /// <summary>
    /// OpenGL's booleans are one byte wide, hence a byte of 0 or 1 and not a bool, which could be
    /// marshalled at another width.
    /// </summary>
    public static readonly delegate* unmanaged<byte, void> DepthMask =
        (delegate* unmanaged<byte, void>)Load();

    public static readonly delegate* unmanaged<double, double, void> DepthRange =
        (delegate* unmanaged<double, double, void>)Load();

    public static readonly delegate* unmanaged<uint, void> Disable =
        (delegate* unmanaged<uint, void>)Load();

    public static readonly delegate* unmanaged<uint, void> DrawBuffer =
        (delegate* unmanaged<uint, void>)Load();

    /// <summary>
    /// With an index buffer bound, the nint is a byte offset into that buffer, not an address.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<uint, int, uint, nint, int, void>)Load();

    /// <summary>
    /// The last integer is added to every index, so DriverStream can append triangles whose indices
    /// still count from zero: with a base of 100, index 2 reads vertex 102.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, int, int, void> DrawElementsInstancedBaseVertex =
        (delegate* unmanaged<uint, int, uint, nint, int, int, void>)Load();

    public static readonly delegate* unmanaged<uint, void> Enable =
        (delegate* unmanaged<uint, void>)Load();

    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Load();

    /// <summary>
    /// Returns only when the driver has completed all earlier commands, whereas Flush merely sends
    /// them on their way.
    /// </summary>
    public static readonly delegate* unmanaged<void> Finish =
        (delegate* unmanaged<void>)Load();

    public static readonly delegate* unmanaged<void> Flush =
        (delegate* unmanaged<void>)Load();

    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Load();

    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Load();

    public static readonly delegate* unmanaged<uint, uint, uint, int, int, void> FramebufferTextureLayer =
        (delegate* unmanaged<uint, uint, uint, int, int, void>)Load();

    public static readonly delegate* unmanaged<uint, void> FrontFace =
        (delegate* unmanaged<uint, void>)Load();

    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Load();

    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Load();

    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Load();

    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Load();

    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Load();

    /// <summary>
    /// Returns the address of zero-terminated text that belongs to the driver, so copy it and do
    /// not free it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint> GetString =
        (delegate* unmanaged<uint, nint>)Load();

    /// <summary>
    /// Returns null on failure. A mapping that is to persist needs storage made by BufferStorage
    /// with the matching flags.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, nint, uint, void*> MapBufferRange =
        (delegate* unmanaged<uint, nint, nint, uint, void*>)Load();

    public static readonly delegate* unmanaged<uint, void> ReadBuffer =
        (delegate* unmanaged<uint, void>)Load();

    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Load();

    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Load();

    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor =
        (delegate* unmanaged<int, int, int, int, void>)Load();

    public static readonly delegate* unmanaged<uint, int, uint, void> StencilFunc =
        (delegate* unmanaged<uint, int, uint, void>)Load();

    public static readonly delegate* unmanaged<uint, uint, uint, void> StencilOp =
        (delegate* unmanaged<uint, uint, uint, void>)Load();

    /// <summary>
    /// The third argument, the internal format, is signed in OpenGL but has the same 32 bits, so
    /// constants such as Rgba8 pass without a cast.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Load();

    /// <summary>
    /// For a TextureArray, the third dimension is the number of layers.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, int, uint, uint, void*, void> TexImage3D =
        (delegate* unmanaged<uint, int, uint, int, int, int, int, uint, uint, void*, void>)Load();

    public static readonly delegate* unmanaged<uint, uint, int, void> TexParameteri =
        (delegate* unmanaged<uint, uint, int, void>)Load();

    public static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Load();

    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Load();

    /// <summary>
    /// The count is of vectors, not floats; a Vector4 is already four floats in a row.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, Vector4*, void> Uniform4fv =
        (delegate* unmanaged<int, int, Vector4*, void>)Load();

    public static readonly delegate* unmanaged<uint, void> UseProgram =
        (delegate* unmanaged<uint, void>)Load();

    public static readonly delegate* unmanaged<uint, uint, void> VertexAttribDivisor =
        (delegate* unmanaged<uint, uint, void>)Load();

    /// <summary>
    /// Stride and offset are in bytes. The call captures the buffer bound to ArrayBuffer at that
    /// moment, so attributes must be described again once another buffer takes its place.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Load();

    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Load();
}
