namespace Tumbleyard.Engine.Input;

/// <summary>An action starts as it leaves rest, is performed at each new value, and is cancelled back at rest.</summary>
public enum InputPhase { Started, Performed, Cancelled }

/// <summary>Something the player means, whichever control says it. Opposed controls cancel each other.</summary>
public sealed class InputAction(ActionDescription description)
{
    /// <summary>Raised for each phase, however many of the action's controls take part.</summary>
    public readonly Signal<InputAction> Changed = new();

    private bool _awaitsRelease = true;

    public ActionDescription Description => description;

    /// <summary>The one that it last went through.</summary>
    public InputPhase Phase { get; private set; } = InputPhase.Cancelled;

    /// <summary>The sum of its bindings.</summary>
    public Vector2 Vector { get; private set; }

    /// <summary>From -1 to 1; 0 at rest.</summary>
    public float Value => Math.Clamp(Vector.X, -1f, 1f);

    /// <summary>The last of its bindings that is away from rest.</summary>
    public InputBinding? ActiveBinding { get; private set; }

    public bool HasJustStarted => Phase == InputPhase.Started;

    public bool IsHeld => Vector != Vector2.Zero;

    internal void Update(ControlScheme? only)
    {
        var sum = Vector2.Zero;
        ActiveBinding = null;
        foreach (var binding in description.Bindings)
        {
            var value = only is null || binding.BelongsTo(only) ? binding.Value : Vector2.Zero;
            if (value != Vector2.Zero) (sum, ActiveBinding) = (sum + value, binding);
        }

        // A button that was down already when the action began to listen was pressed for something else.
        _awaitsRelease &= description.Type == ActionType.Button && sum != Vector2.Zero;
        if (!_awaitsRelease) MoveTo(sum);
    }

    internal void Rest()
    {
        (_awaitsRelease, ActiveBinding) = (true, null);
        MoveTo(Vector2.Zero);
    }

    private void MoveTo(Vector2 value)
    {
        if (value == Vector) return;

        var wasHeld = IsHeld;
        Vector = value;
        if (!wasHeld) Enter(InputPhase.Started);
        Enter(IsHeld ? InputPhase.Performed : InputPhase.Cancelled);
    }

    private void Enter(InputPhase phase)
    {
        Phase = phase;
        Changed.Raise(this);
    }
}
