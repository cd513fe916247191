/*
 * Ends control through ControllAllyButton when its button is pressed, sparing the ally; without a
 * puppet nothing happens.
 */
namespace Tumbleyard.Actors;

/// <summary>Lets the controlled ally go.</summary>
public sealed class StopControlAlly : Singleton<StopControlAlly>
{
    public Button button = null!;

    public void OnClick() => ControllAllyButton.Required?.StopControl(destroyAlly: false);

    protected override void OnCreate() => button.OnClick.Add(OnClick);
}
