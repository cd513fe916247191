/*
 * Shows the character's grenade count each frame and tints it by the share left.
 */
namespace Pelarvo.Ruskwind.Interface;

/// <summary>The grenades left.</summary>
public sealed class TextGrenadesCurrent : ElementCounter
{
    protected override void Tick()
    {
        ShowCount(characterBehaviour.GetGrenadesCurrent());
        Tint(characterBehaviour.GetGrenadesCurrent(), characterBehaviour.GetGrenadesTotal());
    }
}
