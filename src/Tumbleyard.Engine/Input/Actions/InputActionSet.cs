using System.Collections;

namespace Tumbleyard.Engine.Input;

/// <summary>Actions that are switched on and off together. They rest while the set is off, and while a dialog is open.</summary>
public abstract class InputActionSet(InputDescription description) : IEnumerable<InputAction>
{
    // Replaced, never changed, since an action may switch sets while they are being updated.
    private static readonly PerRun<InputActionSet[]> s_enabled = new(() => []);

    private readonly InputAction[] _actions = Array.ConvertAll(description.Actions, action => new InputAction(action));

    public bool Enabled { get; private set; }

    /// <summary>The one scheme whose bindings count. Without one, all of them do.</summary>
    public ControlScheme? bindingMask { get; set; }

    public IReadOnlyList<ControlScheme> controlSchemes => description.Schemes;

    public void Enable()
    {
        if (!Enabled) (Enabled, s_enabled.Value) = (true, [.. s_enabled.Value, this]);
    }

    public void Disable()
    {
        (Enabled, s_enabled.Value) = (false, Array.FindAll(s_enabled.Value, set => set != this));
        foreach (var action in _actions) action.Rest();
    }

    /// <param name="nameOrId">A name may have its map's before it, as in "Input/Steer".</param>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        var found = Array.Find(_actions, action => Answers(action.Description));
        return found is null && throwIfNotFound
            ? throw new ArgumentException($"{description.Name} has no action \"{nameOrId}\".", nameof(nameOrId))
            : found;

        bool Answers(ActionDescription action) =>
            nameOrId == action.Name || nameOrId == $"{action.Map}/{action.Name}" || nameOrId == $"{action.Id}";
    }

    /// <summary>The first binding to the control at a path, and the action that it works.</summary>
    public InputBinding? FindBinding(string path, out InputAction? action)
    {
        action = Array.Find(_actions, candidate => candidate.Description.Bindings.Any(IsToPath));
        return action?.Description.Bindings.First(IsToPath);

        bool IsToPath(InputBinding binding) => binding.Control.Path == path;
    }

    public IEnumerator<InputAction> GetEnumerator() => _actions.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal static void UpdateAll(bool muted)
    {
        foreach (var set in s_enabled.Value)
        {
            foreach (var action in set._actions)
            {
                if (muted || !set.Enabled) action.Rest();
                else action.Update(set.bindingMask);
            }
        }
    }
}
