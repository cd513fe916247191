/*
 * Turns states that last many frames into single diary entries: Look gives each deed a kind, or
 * null while it is not going on, and See compares it with the kind kept from the previous look.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Saves;
using Tumbleyard.Shell;
using Tumbleyard.Tools;
using static Tumbleyard.Lab.Soaking.Situation;

namespace Tumbleyard.Lab.Soaking;

/// <summary>Looks at the game after each frame, and enters in the diary whatever has just begun.</summary>
internal sealed class Witness(Diary diary)
{
    private readonly Dictionary<Deed, string?> _goingOn = [];

    public void Look()
    {
        var weapon = Character.Instance?.EquippedWeapon;
        var isFiring = IsWalking && Mouse.IsCaptured && Keys.IsHeld(Key.LeftMouse);

        See(Deed.Maps, Map.Instance?.Type.ToString());
        See(Deed.Weapons, isFiring ? KindOf(weapon?.SceneObject) : null);
        See(Deed.Carried, KindOf(Cargo?.SceneObject));
        See(Deed.Welds, Cargo is { } load && JointedGroup.Of(load) is not null);
        See(Deed.Allies, KindOf(Puppet?.SceneObject));
        See(Deed.Rides, KindOf(Ride?.SceneObject));
        See(Deed.SlowMotion, Time.Scale < 1f);
        See(Deed.FocusLost, !Application.HasFocus);
        See(Deed.Windows, Dialog.Top?.SceneObject.Name);
        See(Deed.Deaths, IsDead);
        See(Deed.Loads, DataFetcherManager.Instance is { IsLoading: true });
        if (IsOnMap) diary.Load.Weigh();
    }

    /// <summary>
    /// A yes-or-no deed has one fixed kind, so only the change from false to true is entered.
    /// </summary>
    private void See(Deed deed, bool isGoingOn) => See(deed, isGoingOn ? "" : null);

    private void See(Deed deed, string? kind)
    {
        if (kind is not null && kind != _goingOn.GetValueOrDefault(deed)) diary.Add(deed, kind);
        // Null is stored too, so the same weapon fired, released and fired again makes two
        // entries, while swapping weapons mid-fire adds one at once.
        _goingOn[deed] = kind;
    }
}
