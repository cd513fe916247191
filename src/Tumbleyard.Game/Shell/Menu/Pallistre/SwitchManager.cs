namespace Pallistre.UI.Dark;

/// <summary>Gives a toggle one event for each way, and a little bounce when it flips.</summary>
public sealed class SwitchManager : Component
{
    private const float BounceTime = 0.2f;      // s
    private const float SqueezedScale = 0.85f;

    public readonly Signal OnEvents = new();
    public readonly Signal OffEvents = new();

    public bool IsOn => Require<Toggle>().IsOn;

    /// <summary>Does nothing if the switch already stands that way.</summary>
    public void AnimateSwitch(bool wanted) => Require<Toggle>().IsOn = wanted;

    protected override void OnCreate() => Require<Toggle>().OnChanged.Add(OnFlipped);

    private void OnFlipped(bool isOn)
    {
        Transform.LocalScale = new Vector3(SqueezedScale);
        Transform.TweenScale(1f, BounceTime).Eased(Ease.Overshoot).Unscaled();
        (isOn ? OnEvents : OffEvents).Raise();
    }
}
