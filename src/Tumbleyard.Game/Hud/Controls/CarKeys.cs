/*
 * Builds the list of driving keys while the class initialises: each field calls ListAll, List or
 * Bind, and Bind both returns the binding and appends it to s_all. The order of the fields is
 * therefore the order of All. Keys for driving actions are looked up in P1Input, while the last
 * few are fixed here.
 */
using Torrak;

namespace Tumbleyard.Hud;

/// <summary>The page of <see cref="KeyBindings"/> for cars. Where there are several keys, badges show the first.</summary>
/// <remarks>The driver's keys are those that <see cref="P1Input"/> binds to its actions.</remarks>
public static class CarKeys
{
    /// <summary>
    /// Must stay above the bindings: static fields are initialised from top to bottom, and Bind
    /// would meet a null list if this came later.
    /// </summary>
    private static readonly List<KeyBinding> s_all = [];

    public static readonly KeyBinding[] Accelerate = ListAll("Acceleration", "Accelerate");
    public static readonly KeyBinding[] Brake = ListAll("BrakeReverse", "Brake, then reverse");
    /// <summary>
    /// The sign picks the side of a two-way action: -1 gives the keys for left, and the default 1
    /// those for right.
    /// </summary>
    public static readonly KeyBinding[] SteerLeft = ListAll("Steer", "Steer left", sign: -1);
    public static readonly KeyBinding[] SteerRight = ListAll("Steer", "Steer right");
    public static readonly KeyBinding HandBrake = List("HandBrake", "Hand brake");
    public static readonly KeyBinding Boost = List("Boost", "Boost");
    public static readonly KeyBinding[] NextGear = ListAll("NextGear", "Gear up");
    public static readonly KeyBinding[] PrevGear = ListAll("PrevGear", "Gear down");
    /// <summary>
    /// Both directions of Pitch carry the same caption, as do the two turn signals and the two time
    /// keys, yet each is an entry of its own in All.
    /// </summary>
    public static readonly KeyBinding LeanForward = List("Pitch", "Lean forward or back on a bike");
    public static readonly KeyBinding LeanBack = List("Pitch", "Lean forward or back on a bike", sign: -1);
    public static readonly KeyBinding ChangeView = List("ChangeView", "Change the view");
    public static readonly KeyBinding Reset = List("ResetCar", "Put the car back on its wheels");
    public static readonly KeyBinding Trailer = List("ConnectTrailer", "Hitch or unhitch a trailer");
    public static readonly KeyBinding Lights = List("Lights", "Lights");
    public static readonly KeyBinding SignalLeft = List("LeftTurnSignal", "Turn signals");
    public static readonly KeyBinding SignalRight = List("RightTurnSignal", "Turn signals");
    public static readonly KeyBinding Alarm = List("Alarm", "Hazard lights");

    public static readonly KeyBinding NextCar = Bind(Key.N, "Move to the next of the map's own cars");
    public static readonly KeyBinding FreshCar = Bind(Key.F2, "Swap one of the map's own cars for a new one");
    public static readonly KeyBinding ReloadMap = Bind(Key.F3, "Reload the map");
    public static readonly KeyBinding SlowerTime = Bind(Key.Minus, "Slow time down or speed it up");
    public static readonly KeyBinding FasterTime = Bind(Key.Equal, "Slow time down or speed it up");

    internal static IReadOnlyList<KeyBinding> All => s_all;

    /// <summary>
    /// An action without keys gives an empty array and adds nothing to the list.
    /// </summary>
    private static KeyBinding[] ListAll(string action, string caption, int sign = 1) =>
        [.. P1Input.KeysOf(action, sign).Select(key => Bind(key, caption))];

    /// <summary>
    /// Single throws unless the action has exactly one key for that sign. As this runs during
    /// initialisation, a second key bound in P1Input would make the whole class unusable; such an
    /// action needs ListAll and an array field.
    /// </summary>
    private static KeyBinding List(string action, string caption, int sign = 1) => ListAll(action, caption, sign).Single();

    private static KeyBinding Bind(Key key, string action)
    {
        s_all.Add(new KeyBinding(key, KeyContext.Driving, action));
        return s_all[^1];
    }
}
