namespace Tumbleyard.Content.Characters.Wardrobe;

/// <summary>Where a part is worn. Parts are put on in this order, so each finds the sockets of those before it.</summary>
internal enum Slot
{
    Body, Head, Lid, Eyes, Mouth, Hat, Rotor, Chest, Fan, Back, Base, Wheel, Arm, Hand, Held, Leg, Foot, Wing, Tail,
}

internal static class SlotExtensions
{
    extension(Slot slot)
    {
        /// <summary>Whether the part is a bone of its own. Any other is merged into the mesh of the bone it sits on.</summary>
        public bool Moves =>
            slot is not (Slot.Eyes or Slot.Mouth or Slot.Hat or Slot.Chest or Slot.Back or Slot.Base or Slot.Held);
    }
}
