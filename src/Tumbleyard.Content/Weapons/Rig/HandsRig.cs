/*
 * Assembles the first-person body under the camera's view and wires it into the character. Weapons
 * hang below Hands, Grip and Item, while the arms hang from Hands directly. The hand targets are
 * children of Item, so they travel with the weapon, and CharacterKinematics gets the arm chains
 * that should reach for them. AddTo fills in the character's Hands, inventory, attachments and
 * knife, and reads its characterAnimator, which must be set beforehand.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Content.Modelling;
using Tumbleyard.PlayerCharacter;
using static Tumbleyard.Content.Modelling.Palette;

namespace Tumbleyard.Content.Weapons;

/// <summary>Builds what the player sees of their own body: two sleeves, two work gloves, and the weapons between them.</summary>
internal static class HandsRig
{
    /// <summary>
    /// Both lengths set the distance between joints as well as the size of the sleeves, so a change
    /// keeps them matched. An arm can reach 0.95 m at most.
    /// </summary>
    private const float UpperArmLength = 0.45f;     // m
    private const float ForearmLength = 0.5f;       // m, to the middle of the palm

    private static readonly Colour s_glove = Brick.Lighter(0.1f);
    private static readonly Colour s_sleeve = Navy.Lighter(0.15f);

    /// <returns>The object that the motion layers move, with the weapon and both hands on it.</returns>
    public static SceneObject AddTo(SceneObject view, Character character)
    {
        var hands = character.Hands = view.AddChild(new SceneObject("Hands") { Layer = Layers.FirstPerson });
        // Starts 1 m below the view, out of sight until something moves it up.
        var grip = hands.AddChild("Grip", Vector3.Down);
        var item = grip.AddChild(Bones.Item);

        character.inventory = item.AddChild("Inventory").Add<Inventory>();
        // Builds the weapons for all slots up front and adds them in slot order, so the order of
        // the children matches the slots.
        for (var slot = 0; slot < WeaponSlots.Count; slot++)
        {
            character.inventory.SceneObject.AddChild(Armoury.Build(slot).SceneObject);
        }

        var left = AddArm(hands, item, Bones.LeftFree, new Vector3(-0.2f, -0.5f, 0.02f), Model.Shared("Left glove", CuppedGlove));
        var right =
            AddArm(hands, item, Bones.RightFree, new Vector3(0.32f, -0.45f, -0.35f), Model.Shared("Right glove", GrippingGlove));
        hands.Add(new CharacterKinematics { characterAnimator = character.characterAnimator, armLeft = left, armRight = right });
        // These are the same target transforms that the arm chains hold, so moving an attachment
        // moves where the hand reaches.
        character.attachments = [new(Weapon.Direction.left, left.Target), new(Weapon.Direction.right, right.Target)];

        // Hangs from the left hand itself and not from its target, so it stays in the glove
        // wherever the arm ends up.
        character.knife = left.Hand.SceneObject.AddChild("Knife", eulerAngles: new Vector3(-40f, 35f, 0f));
        Show(Model.Shared("Knife", Knife), character.knife);
        return grip;
    }

    private static ArmChain AddArm(SceneObject hands, SceneObject item, string freeBone, Vector3 shoulder, Model glove)
    {
        // Gives -1 for the left shoulder and 1 for the right, which mirrors the hint and the free
        // place below. A shoulder at x 0 would put both straight in the middle.
        var side = MathF.Sign(shoulder.X);
        var upper = hands.AddChild("Upper Arm", shoulder);
        var fore = upper.AddChild("Forearm", Vector3.Forward * UpperArmLength);
        var hand = fore.AddChild("Hand", Vector3.Forward * ForearmLength);
        Show(Model.Shared("Upper arm", UpperArm), upper);
        Show(Model.Shared("Forearm", Forearm), fore);
        Show(glove, hand);

        // The hint lies 1 m below and 0.3 m outside the shoulder, for the left arm at (-0.5, -1.5,
        // 0.02), to draw the elbow down and outwards. The free place hangs from Hands, so it does
        // not follow the weapon.
        return new ArmChain(
            upper.Transform,
            fore.Transform,
            hand.Transform,
            Target: item.AddChild("Hand Target").Transform,
            Hint: hands.AddChild("Elbow Hint", shoulder + new Vector3(0.3f * side, -1f, 0f)).Transform,
            Free: hands.AddChild(freeBone, new Vector3(0.2f * side, -0.35f, 0.35f)).Transform);
    }

    /// <summary>
    /// Shadows are off, since arms without a body would cast an odd one on the map.
    /// </summary>
    private static void Show(Model model, SceneObject thing) => model.ShowOn(thing).CastsShadows = false;

    private static void UpperArm(Model arm)
    {
        arm.Barrel(s_sleeve, 0.055f, 0f, 0f, UpperArmLength);
        // A ball at the elbow, a little wider than the sleeve, closes the gap that opens when the
        // arm bends.
        arm.Sphere(s_sleeve, 0.056f).Sides(10).At(0f, 0f, UpperArmLength);
    }

    private static void Forearm(Model arm)
    {
        const float wrist = ForearmLength - 0.06f;

        // With wrist at 0.44 m the sleeve ends at 0.4, the cuff covers 0.38 to 0.415 and the glove
        // starts at 0.41, so each piece overlaps the one before.
        arm.Barrel(s_sleeve, 0.055f, 0f, 0f, wrist - 0.04f, frontRadius: 0.04f).At(0f, -0.022f, (wrist - 0.04f) / 2f);
        arm.Barrel(White, 0.046f, -0.022f, wrist - 0.06f, wrist - 0.025f).Bevel(0.006f);
        arm.Barrel(s_glove, 0.038f, -0.022f, wrist - 0.03f, wrist + 0.035f, frontRadius: 0.028f);
    }

    /// <summary>Closed round an upright handle at the origin.</summary>
    private static void GrippingGlove(Model glove)
    {
        glove.Sphere(s_glove, 0.042f, 0.052f, 0.052f).Sides(10).At(0.012f, -0.012f, -0.018f);
        // Three fingers lie across the handle, one below the other. The forefinger on the next
        // line points forward instead, and the thumb lies on the inner side.
        glove.Capsule(s_glove, 0.0135f, 0.08f).Turned(0f, 0f, 90f).At(0.002f, -0.008f, 0.03f).Repeated(3, 0f, -0.023f, -0.006f);
        glove.Capsule(s_glove, 0.0125f, 0.08f).Turned(90f, -15f, 0f).At(0.026f, 0.028f, 0.038f);
        glove.Capsule(s_glove, 0.015f, 0.08f).Turned(80f, -8f, 0f).At(-0.028f, 0.026f, 0.002f);
    }

    /// <summary>Palm up under the origin, with the thumb on the near side and the fingers on the far one.</summary>
    private static void CuppedGlove(Model glove)
    {
        // The palm rises 0.014 m above the origin and so presses slightly into the weapon, which
        // hides any gap.
        glove.Sphere(s_glove, 0.052f, 0.028f, 0.056f).Sides(10).At(-0.004f, -0.014f, 0f);
        glove.Capsule(s_glove, 0.013f, 0.075f).Turned(12f, 0f, -6f).At(0.044f, 0.012f, -0.022f).Repeated(4, 0f, 0f, 0.024f);
        glove.Capsule(s_glove, 0.0155f, 0.085f).Turned(48f, 0f, 0f).At(-0.045f, 0.012f, 0.012f);
    }

    private static void Knife(Model knife)
    {
        knife.Barrel(Red, 0.018f, 0.012f, -0.06f, 0.06f);
        knife.Box(Gold, 0.07f, 0.02f, 0.012f).At(0f, 0.012f, 0.065f);
        // The blade runs from 0.07 to 0.29 m, so its root is hidden in the guard.
        knife.Taper(Silver, 0.045f, 0.22f, 0.008f, 0.004f, 0.002f).Turned(90f, 0f, 0f).At(0f, 0.012f, 0.18f);
    }
}
