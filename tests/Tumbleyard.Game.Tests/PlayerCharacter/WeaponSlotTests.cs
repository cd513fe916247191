/*
 * Checks that slot numbers run from 0 to Count - 1 without a gap, that numbers outside give null,
 * and that a menu entry leads back to its slot.
 */
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class WeaponSlotTests
{
    [Fact]
    public void Each_slot_is_found_by_the_number_that_saves_store_and_by_its_menu_entry()
    {
        for (var number = 0; number < WeaponSlots.Count; number++)
        {
            var slot = WeaponSlots.Of(number);
            Assert.Equal(number, slot?.Number);
            // Slots without a menu entry are passed over.
            if (slot?.MenuEntry is { } entry) Assert.Same(slot, WeaponSlots.OnTheMenu(entry));
        }

        Assert.Null(WeaponSlots.Of(-1));
        Assert.Null(WeaponSlots.Of(WeaponSlots.Count));
        Assert.Equal(WeaponSlots.Count, WeaponSlots.All.Count);
    }
}
