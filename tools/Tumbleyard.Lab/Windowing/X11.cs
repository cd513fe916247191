/*
 * Drives windows of other programs over an X connection that the caller opens with XOpenDisplay
 * and later closes. Requests to a window are queued by Xlib and then flushed, while the queries
 * wait for the server's reply. Memory that Xlib hands back is copied into managed objects and
 * released before the method returns. Words of the protocol travel as nint, because Xlib passes
 * 32-bit items as C longs.
 */
using System.Runtime.InteropServices;

namespace Tumbleyard.Lab.Windowing;

/// <summary>The few native calls for which xdotool has no command.</summary>
internal static unsafe partial class X11
{
    private const string Library = "libX11.so.6";

    /// <summary>Asks a window to close, as its close button does.</summary>
    public static void RequestClose(nint connection, nint window)
    {
        const int ClientMessage = 33;
        // Passing 0 for onlyIfKnown makes the server create a missing atom, so the lookup does not
        // depend on another client having named it first.
        var (protocols, delete) = (XInternAtom(connection, "WM_PROTOCOLS", 0), XInternAtom(connection, "WM_DELETE_WINDOW", 0));

        // An XClientMessageEvent, padded to the size of any event: each member takes one word.
        Span<nint> message = [ClientMessage, 0, 1, connection, window, protocols, 32, delete, .. new nint[16]];
        // The message is 8 + 16 = 24 words, 192 bytes in a 64-bit process, which is what Xlib
        // copies from. With an empty mask the event goes to the client that created the window.
        XSendEvent(connection, window, 0, 0, message);
        XFlush(connection);
    }

    public static void SetMinimised(nint connection, nint window, bool minimised)
    {
        const int Replace = 0, Normal = 1, Iconic = 3;
        var state = XInternAtom(connection, "WM_STATE", 0);
        // The second value is the icon window, 0 for none. Only the property changes: this call
        // neither maps nor unmaps the window.
        XChangeProperty(connection, window, state, state, format: 32, Replace, [minimised ? Iconic : Normal, 0], count: 2);
        XFlush(connection);
    }

    /// <summary>The sides of the icons that a window offers, in pixels.</summary>
    public static List<int> IconSizes(nint connection, nint window)
    {
        const int AnyType = 0, MostWords = 1 << 20;
        var sizes = new List<int>();
        var icon = XInternAtom(connection, "_NET_WM_ICON", 0);
        // A window without the property still succeeds, with a count of 0, so the list stays
        // empty. Icons of 16x16 and 32x32 give 1284 words: the headers are read at 0 and 258, and
        // the next step lands on 1284 and ends the loop.
        if (XGetWindowProperty(connection, window, icon, 0, MostWords, 0, AnyType, out _, out _, out var count, out _, out var words) != 0)
        {
            return sizes;
        }

        // Each icon is its width, its height and then a word a pixel.
        for (nint at = 0; at + 2 <= count; at += 2 + words[at] * words[at + 1]) sizes.Add((int)words[at]);
        XFree(words);
        return sizes;
    }

    public static Picture Capture(nint connection, nint window, int width, int height)
    {
        const int WholePixels = 2;
        // The rectangle must lie inside a viewable window. The flat index below relies on four
        // bytes a pixel and unpadded rows: at width 100, column 3 of row 2 is 203.
        var image = XGetImage(connection, window, 0, 0, width, height, -1, WholePixels);
        var picture = new Picture(width, height);
        for (var i = 0; i < picture.Pixels.Length; i++) picture.Pixels[i] = Pixel.From(Colour.Hex(image->Pixels[i]));

        // This frees the pixels too, so it must follow the copy.
        XDestroyImage(image);
        return picture;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    public static partial void XCloseDisplay(nint connection);

    /// <summary>Native libraries do not see what <see cref="Environment"/> sets.</summary>
    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    public static partial void setenv(string name, string value, int overwrite);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint connection, string name, int onlyIfKnown);

    [LibraryImport(Library)]
    private static partial void XSendEvent(nint connection, nint window, int propagate, nint mask, Span<nint> message);

    [LibraryImport(Library)]
    private static partial void XChangeProperty(
        nint connection, nint window, nint property, nint type, int format, int mode, ReadOnlySpan<nint> values, int count);

    [LibraryImport(Library)]
    private static partial void XFlush(nint connection);

    [LibraryImport(Library)]
    private static partial Image* XGetImage(
        nint connection, nint window, int x, int y, int width, int height, nint planes, int format);

    [LibraryImport(Library)]
    private static partial void XDestroyImage(Image* image);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(
        nint connection, nint window, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int actualFormat, out nint count, out nint bytesAfter, out nint* words);

    [LibraryImport(Library)]
    private static partial void XFree(void* data);

    [StructLayout(LayoutKind.Explicit)]
    private struct Image
    {
        /// <summary>
        /// Four ints precede this pointer in XImage, hence 4 * 4 = 16.
        /// </summary>
        [FieldOffset(16)] public int* Pixels;
    }
}
