namespace Tumbleyard.Engine.Animation;

// Parameters need no declaring: one that was never set reads as 0 or false.
public sealed partial class Animator
{
    private readonly Dictionary<AnimationId, float> _parameters = [];

    public float GetFloat(AnimationId name) => _parameters.TryGetValue(name, out var value) ? value : 0f;

    public void SetFloat(AnimationId name, float value)
    {
        if (SceneObject?.Accepts(Maths.IsSane(value), "animation parameter") ?? true) _parameters[name] = value;
    }

    /// <summary>Eases towards the value, covering about two thirds of the way in <paramref name="dampSeconds"/>.</summary>
    public void SetFloat(AnimationId name, float value, float dampSeconds, float delta) =>
        SetFloat(name, dampSeconds > 0f ? float.Lerp(value, GetFloat(name), MathF.Exp(-delta / dampSeconds)) : value);

    /// <summary>Also tells whether a trigger is waiting.</summary>
    public bool GetBool(AnimationId name) => GetFloat(name) != 0f;

    public void SetBool(AnimationId name, bool value) => _parameters[name] = value ? 1f : 0f;

    /// <summary>A trigger stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(AnimationId name) => SetBool(name, true);

    public void ResetTrigger(AnimationId name) => SetBool(name, false);
}
