namespace Tumbleyard.Engine.Input;

/// <summary>Actions that are switched on and off together. They rest while the set is off, and while a dialog is open.</summary>
public abstract class InputActionSet
{
    private static readonly PerRun<InputActionSet[]> s_enabled = new(() => []);

    private readonly List<InputAction> _actions = [];
    private bool _isListening;

    public bool Enabled
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            Rest();

            // Replaced, never changed, since an action may switch sets while they are being updated.
            s_enabled.Value = value ? [.. s_enabled.Value, this] : Array.FindAll(s_enabled.Value, set => set != this);
        }
    }

    internal static void UpdateAll(bool muted)
    {
        foreach (var set in s_enabled.Value)
        {
            if (muted) set.Rest();
            else set.Update();
        }
    }

    protected InputAction Define(params InputBinding[] bindings)
    {
        _actions.Add(new InputAction(bindings));
        return _actions[^1];
    }

    private void Update()
    {
        foreach (var action in _actions)
        {
            if (!Enabled) return;

            var wasHeld = action.IsHeld;
            action.Value = action.Read();

            // A control that was down already when the set began to listen was pressed for something else.
            if (_isListening && action.IsHeld && !wasHeld) action.Started.Raise();
        }

        _isListening = true;
    }

    private void Rest()
    {
        _isListening = false;
        foreach (var action in _actions) action.Value = 0f;
    }
}
