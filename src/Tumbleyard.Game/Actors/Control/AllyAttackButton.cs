/*
 * Forwards a press of its button to the current UnderControl, whose Attack ignores presses while a
 * blow is pending.
 */
using Pelarvo.Ruskwind;

namespace Tumbleyard.Actors;

/// <summary>Makes the controlled ally strike.</summary>
public sealed class AllyAttackButton : Singleton<AllyAttackButton>
{
    public Button button = null!;

    public void OnClick() => UnderControl.Required?.Attack();

    protected override void OnCreate() => button.OnClick.Add(OnClick);
}
