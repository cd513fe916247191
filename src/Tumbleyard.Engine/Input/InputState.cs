/*
 * Keeps what is reported apart from what is read during a frame. InputFeed writes to Pending and
 * the button banks, and BeginFrame moves that into the readable state, emptying what counts only
 * once, while the pointer's position and the fingers that are down carry over. Acceleration and
 * PadAxes bypass this: they are written directly and change at once.
 */
namespace Tumbleyard.Engine.Input;

/// <summary>One run's input: what has been reported since the last frame, and what holds throughout this one.</summary>
internal sealed class InputState
{
    private static readonly PerRun<InputState> s_current = new(() => new InputState());

    private readonly List<Key> _repeats = [];

    public static InputState Current => s_current.Value;

    public Reports Pending { get; } = new();

    /// <summary>
    /// A key's number is its index here, so the enum's values must run from 0 without gaps.
    /// </summary>
    public ButtonBank Keys { get; } = new(Enum.GetValues<Key>().Length);
    public string Typed { get; private set; } = "";

    /// <summary>Set while a text field has the keyboard to itself.</summary>
    public bool KeyboardTaken { get; set; }

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float Wheel { get; private set; }
    public bool MouseCaptured { get; set; }

    public List<Finger> Touches { get; } = [];
    public List<string> Dropped { get; } = [];

    public Vector3? Acceleration { get; set; }

    public ButtonBank PadButtons { get; } = new(Enum.GetValues<PadButton>().Length);
    public float[] PadAxes { get; } = new float[Enum.GetValues<PadAxis>().Length];

    /// <summary>Pressed or auto-repeated in this frame, whoever has the keyboard.</summary>
    public bool WasStruck(Key key) => Keys.WasPressed((int)key) || _repeats.Contains(key);

    public void BeginFrame()
    {
        // Comes before the banks advance, so that held buttons read as released in this same
        // frame.
        if (!Application.HasFocus) LetGo();

        Keys.BeginFrame();
        PadButtons.BeginFrame();
        (Typed, MousePosition, MouseDelta, Wheel) = (Pending.Typed, Pending.MousePosition, Pending.MouseDelta, Pending.Wheel);
        (Pending.Typed, Pending.MouseDelta, Pending.Wheel) = ("", Vector2.Zero, 0f);
        Take(Pending.Repeats, _repeats);
        Take(Pending.Dropped, Dropped);

        // Needs the keys and MousePosition of this frame, so it follows both, and it must precede
        // FollowFingers, which reads the finger it sets.
        if (Application.IsTouch) UseMouseAsFinger();
        FollowFingers();
    }

    private static void Take<T>(List<T> from, List<T> into)
    {
        into.Clear();
        into.AddRange(from);
        from.Clear();
    }

    private void LetGo()
    {
        Keys.ReleaseAll();
        PadButtons.ReleaseAll();
        Array.Clear(PadAxes);
        Pending.Fingers.Clear();
        Pending.MouseDelta = Vector2.Zero;
    }

    private void UseMouseAsFinger()
    {
        if (Keys.IsHeld((int)Key.LeftMouse)) Pending.Fingers[Finger.MouseId] = MousePosition;
        else Pending.Fingers.Remove(Finger.MouseId);
    }

    private void FollowFingers()
    {
        // An ended touch is listed for one frame. Removing it first lets a finger that returns
        // with the same id begin a new touch below.
        Touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < Touches.Count; i++)
        {
            var last = Touches[i];
            var isDown = Pending.Fingers.TryGetValue(last.Id, out var point);
            // A finger going from (10, 5) to (13, 5) has moved, with a delta of (3, 0). For a
            // lifted finger this phase goes unused.
            var phase = point == last.Position ? TouchPhase.Resting : TouchPhase.Moved;
            Touches[i] = isDown
                ? new Finger(last.Id, point, point - last.Position, phase)
                : last with { Delta = Vector2.Zero, Phase = TouchPhase.Ended };
        }

        // Runs after the loop above, so that a new finger shows as Began for a whole frame before
        // it can rest or move.
        foreach (var (id, point) in Pending.Fingers)
        {
            if (!IsTouching(id)) Touches.Add(new Finger(id, point, Vector2.Zero, TouchPhase.Began));
        }
    }

    private bool IsTouching(int id)
    {
        foreach (var touch in Touches)
        {
            if (touch.Id == id) return true;
        }

        return false;
    }

    internal sealed class Reports
    {
        public string Typed = "";
        public Vector2 MousePosition = -Vector2.One;
        public Vector2 MouseDelta;
        public float Wheel;

        public List<Key> Repeats { get; } = [];
        public List<string> Dropped { get; } = [];
        /// <summary>
        /// Holds the fingers now down, by id. It is not emptied each frame, because a missing id
        /// means that the finger was lifted.
        /// </summary>
        public Dictionary<int, Vector2> Fingers { get; } = [];
    }
}
