using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tumbleyard.Desktop.Devices;

/// <summary>
/// Notes each press and release of a mouse button as it arrives from the X server. raylib keeps only a button's latest
/// state, and so loses a click that begins and ends within one frame, as a tap on a touchpad does.
/// </summary>
internal sealed partial class ClickQueue : IDisposable
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;

    // An event on the wire begins with its type, whose top bit says who sent it, and then its button.
    private const int TypeMask = 0x7F;
    private const int ButtonOffset = 1;

    /// <summary>In the server's order, which counts from 1. The wheel's notches follow them.</summary>
    private static readonly Key[] s_buttons = [Key.LeftMouse, Key.MiddleMouse, Key.RightMouse];

    private readonly ConcurrentQueue<(Key Button, bool Held)> _changes = new();
    private readonly nint _display;

    // Held here, or it would be collected while the library still calls it.
    private readonly EventReader _listener;

    /// <summary>The library's one reader for all core events, which still does the work.</summary>
    private readonly EventReader _usualReader;

    private ClickQueue(nint display)
    {
        _display = display;
        _listener = Listen;
        _usualReader = Marshal.GetDelegateForFunctionPointer<EventReader>(ReadButtonsWith(_listener));
    }

    private delegate int EventReader(nint display, nint result, nint wireEvent);

    /// <summary>Listens to the open window. Gives nothing where that is not an X11 window.</summary>
    public static ClickQueue? Open() =>
        OperatingSystem.IsLinux() && glXGetCurrentDisplay() is not 0 and var display ? new ClickQueue(display) : null;

    /// <summary>Passes on all that has happened since the last call.</summary>
    public void Report()
    {
        while (_changes.TryDequeue(out var change))
        {
            // A press counts also when the release before it went to another window.
            InputFeed.SetKey(change.Button, held: false);
            InputFeed.SetKey(change.Button, change.Held);
        }
    }

    public void Dispose() => ReadButtonsWith(_usualReader);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial nint XESetWireToEvent(nint display, int eventType, nint reader);

    /// <returns>The reader that was replaced.</returns>
    private nint ReadButtonsWith(EventReader reader)
    {
        var address = Marshal.GetFunctionPointerForDelegate(reader);
        XESetWireToEvent(_display, ButtonRelease, address);
        return XESetWireToEvent(_display, ButtonPress, address);
    }

    private int Listen(nint display, nint result, nint wireEvent)
    {
        var isPress = (Marshal.ReadByte(wireEvent) & TypeMask) == ButtonPress;
        var button = Marshal.ReadByte(wireEvent, ButtonOffset) - 1;
        if (button >= 0 && button < s_buttons.Length) _changes.Enqueue((s_buttons[button], isPress));

        return _usualReader(display, result, wireEvent);
    }
}
