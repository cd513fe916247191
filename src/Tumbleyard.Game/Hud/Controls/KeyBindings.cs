/*
 * Static initialisers build the table: each binding comes from Bind, which appends a record to
 * s_all and hands back that same record, so the named fields and the list share their entries. All
 * puts the keys of CarKeys behind them, and NewHotkey turns a record into a hotkey with the
 * priority of its context. One key may appear under several contexts: LeftShift runs on foot,
 * welds while carrying and gives nitro in flight.
 */
namespace Tumbleyard.Hud;

/// <summary>When a key is on offer. While carrying or driving, a key wins over its other uses.</summary>
public enum KeyContext { OnFoot, ToolMenu, Carrying, Anywhere, Driving, Flying, Dead }

/// <summary>A key, and what it does when.</summary>
public sealed record KeyBinding(Key Key, KeyContext Context, string Action) : IShared
{
    /// <summary>
    /// Carrying and Driving get 1, the rest 0. With LeftShift, Weld therefore outranks Run, while
    /// Nitro and Run tie at 0: priority does not separate those two, nor the key One as MainGun and
    /// as the first of PickTool.
    /// </summary>
    public Hotkey NewHotkey() => new() { Key = Key, Priority = Context is KeyContext.Carrying or KeyContext.Driving ? 1 : 0 };
}

/// <summary>The one table of keys. Controls, their badges and the list of controls all follow it.</summary>
public static class KeyBindings
{
    /// <summary>
    /// Must stay above the bindings: static fields are initialised from top to bottom, and Bind
    /// would find null here if one of them came first.
    /// </summary>
    private static readonly List<KeyBinding> s_all = [];

    /// <summary>
    /// Each direction is an entry of its own, so the text "Move" occurs four times in the table.
    /// </summary>
    public static readonly KeyBinding Forward = Bind(Key.W, KeyContext.OnFoot, "Move");
    public static readonly KeyBinding Left = Bind(Key.A, KeyContext.OnFoot, "Move");
    public static readonly KeyBinding Back = Bind(Key.S, KeyContext.OnFoot, "Move");
    public static readonly KeyBinding Right = Bind(Key.D, KeyContext.OnFoot, "Move");
    public static readonly KeyBinding Fire = Bind(Key.LeftMouse, KeyContext.OnFoot, "Fire or spawn");
    public static readonly KeyBinding Carry = Bind(Key.RightMouse, KeyContext.OnFoot, "Carry, or aim with a gun");
    public static readonly KeyBinding Jump = Bind(Key.Space, KeyContext.OnFoot, "Jump and jet-pack");
    public static readonly KeyBinding Run = Bind(Key.LeftShift, KeyContext.OnFoot, "Run");
    public static readonly KeyBinding Crouch = Bind(Key.LeftControl, KeyContext.OnFoot, "Crouch");
    public static readonly KeyBinding Reload = Bind(Key.R, KeyContext.OnFoot, "Reload");
    public static readonly KeyBinding MainGun = Bind(Key.One, KeyContext.OnFoot, "Main gun");
    public static readonly KeyBinding GravityGun = Bind(Key.Two, KeyContext.OnFoot, "Gravity gun");
    public static readonly KeyBinding CarryTool = Bind(Key.Q, KeyContext.OnFoot, "Menu of carrying tools");
    public static readonly KeyBinding Use = Bind(Key.E, KeyContext.OnFoot, "The action on offer");

    /// <summary>
    /// The spread runs the Select at once, so four entries join the table at this point, in key
    /// order: index 0 is One and index 3 is Four.
    /// </summary>
    public static readonly KeyBinding[] PickTool =
        [.. new[] { Key.One, Key.Two, Key.Three, Key.Four }.Select(key => Bind(key, KeyContext.ToolMenu, "Pick a tool"))];

    public static readonly KeyBinding TurnUp = Bind(Key.Up, KeyContext.Carrying, "Rotate");
    public static readonly KeyBinding TurnLeft = Bind(Key.Left, KeyContext.Carrying, "Rotate");
    public static readonly KeyBinding TurnDown = Bind(Key.Down, KeyContext.Carrying, "Rotate");
    public static readonly KeyBinding TurnRight = Bind(Key.Right, KeyContext.Carrying, "Rotate");
    public static readonly KeyBinding Lock = Bind(Key.LeftAlt, KeyContext.Carrying, "Lock in place");
    public static readonly KeyBinding LockRotation = Bind(Key.N, KeyContext.Carrying, "Lock rotation");
    public static readonly KeyBinding Weld = Bind(Key.LeftShift, KeyContext.Carrying, "Weld");
    public static readonly KeyBinding Divide = Bind(Key.RightShift, KeyContext.Carrying, "Divide");
    public static readonly KeyBinding SaveConstruction = Bind(Key.P, KeyContext.Carrying, "Save the construction");

    public static readonly KeyBinding SpawnMenu = Bind(Key.Tab, KeyContext.Anywhere, "Spawn menu");
    public static readonly KeyBinding Ride = Bind(Key.G, KeyContext.Anywhere, "Get in or out");
    public static readonly KeyBinding QuickSave = Bind(Key.K, KeyContext.Anywhere, "Quick save");
    public static readonly KeyBinding Saves = Bind(Key.J, KeyContext.Anywhere, "Saves");
    public static readonly KeyBinding SlowMotion = Bind(Key.Z, KeyContext.Anywhere, "Slow motion");
    public static readonly KeyBinding Erase = Bind(Key.Delete, KeyContext.Anywhere, "Clear the map");
    public static readonly KeyBinding Settings = Bind(Key.O, KeyContext.Anywhere, "Menu and settings");
    public static readonly KeyBinding Escape = Bind(Key.Escape, KeyContext.Anywhere, "Close the window, or free the pointer");
    public static readonly KeyBinding FullScreen = Bind(Key.F11, KeyContext.Anywhere, "Full screen");
    public static readonly KeyBinding DebugPanel = Bind(Key.Grave, KeyContext.Anywhere, "Debug panel");

    public static readonly KeyBinding Nitro = Bind(Key.LeftShift, KeyContext.Flying, "Nitro");
    public static readonly KeyBinding RollLeft = Bind(Key.Q, KeyContext.Flying, "Roll");
    public static readonly KeyBinding RollRight = Bind(Key.E, KeyContext.Flying, "Roll");
    public static readonly KeyBinding Repair = Bind(Key.R, KeyContext.Flying, "Repair the hull");

    public static readonly KeyBinding Continue = Bind(Key.Enter, KeyContext.Dead, "Continue with the launcher");
    public static readonly KeyBinding Restart = Bind(Key.Backspace, KeyContext.Dead, "Restart the map");
    public static readonly KeyBinding MainMenu = Bind(Key.M, KeyContext.Dead, "Main menu");

    /// <summary>
    /// Builds a new list on each call, with the entries in the order of their declaration and those
    /// of CarKeys last. Changing the result's source later does not alter a list already handed
    /// out.
    /// </summary>
    public static IReadOnlyList<KeyBinding> All => [.. s_all, .. CarKeys.All];

    private static KeyBinding Bind(Key key, KeyContext context, string action)
    {
        // Adds without looking for duplicates, so binding the same key twice in one context would
        // give two entries.
        s_all.Add(new KeyBinding(key, context, action));
        return s_all[^1];
    }
}
