namespace Tumbleyard.Hud;

/// <summary>The page of <see cref="KeyBindings"/> for cars. Where there are several keys, badges show the first.</summary>
public static class CarKeys
{
    private static readonly List<KeyBinding> s_all = [];

    public static readonly KeyBinding[] Accelerate = Bind(Key.W, Key.Up, "Accelerate");
    public static readonly KeyBinding[] Brake = Bind(Key.S, Key.Down, "Brake, then reverse");
    public static readonly KeyBinding[] SteerLeft = Bind(Key.A, Key.Left, "Steer left");
    public static readonly KeyBinding[] SteerRight = Bind(Key.D, Key.Right, "Steer right");
    public static readonly KeyBinding HandBrake = Bind(Key.Space, "Hand brake");
    public static readonly KeyBinding Boost = Bind(Key.F, "Boost");
    public static readonly KeyBinding[] NextGear = Bind(Key.LeftShift, Key.RightShift, "Gear up");
    public static readonly KeyBinding[] PrevGear = Bind(Key.LeftControl, Key.RightControl, "Gear down");
    public static readonly KeyBinding LeanForward = Bind(Key.Keypad8, "Lean forward or back on a bike");
    public static readonly KeyBinding LeanBack = Bind(Key.Keypad2, "Lean forward or back on a bike");
    public static readonly KeyBinding ChangeView = Bind(Key.C, "Change the view");
    public static readonly KeyBinding Reset = Bind(Key.R, "Put the car back on its wheels");
    public static readonly KeyBinding Trailer = Bind(Key.T, "Hitch or unhitch a trailer");
    public static readonly KeyBinding Lights = Bind(Key.L, "Lights");
    public static readonly KeyBinding SignalLeft = Bind(Key.Q, "Turn signals");
    public static readonly KeyBinding SignalRight = Bind(Key.E, "Turn signals");
    public static readonly KeyBinding Alarm = Bind(Key.X, "Hazard lights");

    public static readonly KeyBinding NextCar = Bind(Key.N, "Move to the next of the map's own cars");
    public static readonly KeyBinding FreshCar = Bind(Key.F2, "Swap one of the map's own cars for a new one");
    public static readonly KeyBinding ReloadMap = Bind(Key.F3, "Reload the map");
    public static readonly KeyBinding SlowerTime = Bind(Key.Minus, "Slow time down or speed it up");
    public static readonly KeyBinding FasterTime = Bind(Key.Equal, "Slow time down or speed it up");

    internal static IReadOnlyList<KeyBinding> All => s_all;

    private static KeyBinding[] Bind(Key key, Key other, string action) => [Bind(key, action), Bind(other, action)];

    private static KeyBinding Bind(Key key, string action)
    {
        s_all.Add(new KeyBinding(key, KeyContext.Driving, action));
        return s_all[^1];
    }
}
