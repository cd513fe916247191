using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tumbleyard.Desktop.Rendering;

/// <summary>
/// The OpenGL 3.3 calls that the renderer makes in raylib's context. raylib's own wrappers lack 32-bit indices, stencils,
/// depth comparison and multisampled targets. Touch this class only once the window is open.
/// </summary>
internal static unsafe partial class Gl
{
    private const int UploadPiece = 6 * 1024;   // bytes

    // With a static constructor, nothing is looked up before its first use.
    static Gl() { }

    private static string LibraryName =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    /// <summary>The game's space is left-handed, so a front face runs clockwise on the screen unless it is mirrored.</summary>
    public static void SetMirrored(bool mirrored) => FrontFace(mirrored ? Anticlockwise : Clockwise);

    /// <summary>Makes one buffer, texture or other object with one of the <c>Gen</c> calls.</summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint id;
        generate(1, &id);
        return id;
    }

    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint id) => delete(1, &id);

    public static void Switch(uint capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>Replaces all that a buffer holds, and leaves it bound.</summary>
    public static void Fill<T>(uint target, uint buffer, ReadOnlySpan<T> data, uint usage = StreamDraw) where T : unmanaged
    {
        BindBuffer(target, buffer);
        var bytes = data.Length * sizeof(T);
        fixed (T* first = data)
        {
            if (bytes <= UploadPiece)
            {
                BufferData(target, bytes, first, usage);
                return;
            }

            BufferData(target, bytes, null, usage);
            Write(target, first, bytes);
        }
    }

    /// <summary>
    /// Writes over the start of a buffer, and leaves it bound. Its storage is kept, and grown only when the data outgrows it:
    /// a software driver clears every buffer that it makes, and the pages of a large one are new to the system.
    /// </summary>
    /// <param name="capacity">In bytes, what the buffer can hold; updated when it grows.</param>
    public static void Overwrite<T>(uint target, uint buffer, ReadOnlySpan<T> data, ref int capacity) where T : unmanaged
    {
        BindBuffer(target, buffer);
        var bytes = data.Length * sizeof(T);
        if (bytes > capacity)
        {
            capacity = Math.Max(bytes, 2 * capacity);
            BufferData(target, capacity, null, StreamDraw);
        }

        fixed (T* first = data) Write(target, first, bytes);
    }

    // A driver that works on a thread of its own copies a small update and goes on, but waits for itself on a large one.
    private static void Write(uint target, void* data, int bytes)
    {
        for (var done = 0; done < bytes; done += UploadPiece)
        {
            BufferSubData(target, done, Math.Min(UploadPiece, bytes - done), (byte*)data + done);
        }
    }

    public static void SetSampling(uint target, int shrinking, int wrap)
    {
        TexParameteri(target, TextureMinFilter, shrinking);
        TexParameteri(target, TextureMagFilter, Linear);
        TexParameteri(target, TextureWrapS, wrap);
        TexParameteri(target, TextureWrapT, wrap);
    }

    public static void BindTextureAt(uint unit, uint target, uint texture)
    {
        ActiveTexture(Texture0 + unit);
        BindTexture(target, texture);
        ActiveTexture(Texture0);
    }

    /// <returns>Null for a function that the system lacks, such as one of a later version than it offers.</returns>
    private static void* Load([CallerMemberName] string field = "")
    {
        var (library, name) = (NativeLibrary.Load(LibraryName), $"gl{field}");
        if (NativeLibrary.TryGetExport(library, name, out var address)) return (void*)address;

        // A system without a finder exports every function that it has.
        var finderName = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        if (!NativeLibrary.TryGetExport(library, finderName, out var finder)) return null;

        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            return ((delegate* unmanaged<byte*, void*>)finder)(text);
        }
    }
}
