/*
 * Builds the animator controller that moves the weapon, the hands and the view for one design. The
 * locomotion, holster and arm layers are the same for all designs, so they are built once and go
 * into every controller; the actions and the overlay are built anew from the design's reload,
 * cycling and kick. Events on the clips report when ammunition, magazine, grenade or knife changes
 * and when an action has ended. Shares and lengths must keep step with MechanismAnimation, which
 * moves the weapon's own parts through the same reload.
 */
using Pelarvo.Ruskwind;
using static Pelarvo.Ruskwind.CharacterAnimationEventHandler;
using static Tumbleyard.Content.Weapons.Bones;
using static Tumbleyard.Content.Weapons.ReloadStates;

namespace Tumbleyard.Content.Weapons;

/// <summary>The arms' state machines. Every layer adds to the walk below it, so a reload still bobs with the steps.</summary>
internal static class ArmsAnimation
{
    private static readonly AnimationLayer s_locomotion = Locomotion();
    private static readonly AnimationLayer s_holster = Holster();
    private static readonly AnimationLayer s_leftArm = LeftArm();
    private static readonly AnimationLayer s_rightArm = RightArm();

    /// <summary>
    /// Both hands start fully on the weapon; the left one's 1 is also where the curve in LetGo
    /// begins and ends.
    /// </summary>
    public static AnimatorController For(WeaponDesign design) =>
        new(s_locomotion, s_holster, Actions(design), s_leftArm, s_rightArm, Overlay(design.Kick))
        {
            Defaults = [(AHashes.AlphaIKHandLeft, 1f), (AHashes.AlphaIKHandRight, 1f), (AHashes.PlayRateLocomotion, 1f)],
        };

    private static AnimationLayer Locomotion()
    {
        var idle = new ClipBuilder("Idle", 3.2f, loops: true).Bob(Item, 0f, 0.0025f, 0f).Swing(Item, 0.4f, 0f, 0f, phase: 0.2f);
        var layer = new AnimationLayer("Layer Locomotion");
        // Movement blends from idle at 0 to the full walk at 1. Run has no way to Aim, so a runner
        // who aims must first pass through Walk, once Running is false.
        layer.State("Walk", new ClipBlend(AHashes.Movement, (0f, idle), (1f, Gait("Walk", 0.72f, 1f))))
            .AtSpeed(1f, AHashes.PlayRateLocomotion)
            .To("Aim", 0.15f, When.Is(AHashes.Aim))
            .To("Run", 0.2f, When.Is(AHashes.Running));
        layer.State(Gait("Run", 0.54f, 2.6f))
            .AtSpeed(1f, AHashes.PlayRateLocomotion)
            .To("Walk", 0.2f, When.Is(AHashes.Running, false));
        // Without a clip, so this layer gives the weapon no bob while aiming.
        layer.State("Aim").To("Walk", 0.2f, When.Is(AHashes.Aim, false));
        return layer;
    }

    /// <summary>
    /// One loop is two steps: the weapon goes from side to side once while it and the view rise and
    /// fall twice. At the run's size of 2.6 the sideways bob is 0.008 * 2.6 = 0.0208.
    /// </summary>
    private static Clip Gait(string name, float seconds, float size) => new ClipBuilder(name, seconds, loops: true)
        .Bob(Item, 0.008f * size, 0f, 0f)
        .Bob(Item, 0f, 0.005f * size, 0f, cycles: 2)
        .Swing(Item, 0f, 0.7f * size, 1f * size, phase: 0.1f)
        .Bob(View, 0f, 0.009f * size, 0f, cycles: 2);

    private static AnimationLayer Holster()
    {
        var away = new ClipBuilder("Holster", 0.16f)
            .Move(Item, (1f, 0.04f, -0.3f, -0.12f)).Turn(Item, (1f, 45f, -15f, 0f))
            .Event(1f, OnAnimationEndedHolster);
        // Starts at the place where the holster clip ends, because the change between them has no
        // blend.
        var draw = new ClipBuilder(AStates.Unholster, 0.34f)
            .Move(Item, (0f, 0.04f, -0.3f, -0.12f), (0.6f, 0f, 0.008f, 0f))
            .Turn(Item, (0f, 45f, -15f, 20f), (0.65f, -4f, 0f, -3f))
            .Event(1f, OnAnimationEndedHolster);

        var layer = AdditiveLayer(AStates.LayerHolster);
        // Names the state before it is added, so the text must match the clip's name. That state
        // never goes to Rest by itself: the weapon stays down until Holstered is false.
        layer.FromAny("Holster", 0.05f, When.Is(AHashes.Holstered));
        layer.State(away)
            .Sounding(weapon => weapon.GetAudioClipHolster())
            .To(AStates.Unholster, 0f, When.Is(AHashes.Holstered, false));
        layer.State(draw).Sounding(weapon => weapon.GetAudioClipUnholster()).Then(Rest);
        return layer;
    }

    private static AnimationLayer Actions(WeaponDesign design)
    {
        var layer = AdditiveLayer(AStates.LayerActions);
        layer.FromAny("Bolt", 0.05f, When.Is(AHashes.Bolt));
        // Lasts as long as the weapon's own hand-worked clip, and tilts furthest at 0.55, where
        // that clip has the slide right back and ejects the casing.
        layer.State(new ClipBuilder("Bolt", CycleSeconds)
                .Turn(Item, (0.25f, 0f, 0f, 0f), (0.55f, -6f, 2f, -9f), (0.8f, 2f, 0f, -3f))
                .Event(0.95f, OnAnimationEndedBolt))
            .Sounding(weapon => weapon.GetAudioClipBoltAction())
            .Then(Rest);

        var reload = new ClipBuilder(AStates.Reload, design.ReloadSeconds)
            .Move(Item, (0.18f, -0.04f, 0.07f, 0f), (0.66f, -0.04f, 0.06f, 0f), (0.74f, -0.04f, 0.09f, 0f))
            .Turn(Item, (0.18f, -18f, -22f, -32f), (0.66f, -15f, -24f, -36f), (0.74f, -22f, -24f, -30f))
            .Event(0.72f, OnAmmunitionFill)
            .Event(0.95f, OnAnimationEndedReload);
        if (design.DropsMagazine)
        {
            // Hides the magazine at the moment the mechanism drops the spent one, and shows it
            // again while the hand is out of sight. In a reload of 2 s that is at 0.4 s and 0.88
            // s; the ammunition follows at 1.44 s, just after the hand is back at 0.7 of the clip.
            reload.Event(MechanismAnimation.DropMoment, OnSetActiveMagazine, 0).Event(MechanismAnimation.FreshMoment, OnSetActiveMagazine, 1);
        }

        layer.AddReload(reload);
        if (design.Cycling == Cycling.Pump) AddShellByShell(layer);
        return layer;
    }

    private static void AddShellByShell(AnimationLayer layer)
    {
        // Each clip starts at the tilt where the one before it ends (0 to 1, 1 to 1, 1 to 0), so
        // they can follow each other without a blend. Insert loads one round each time it plays,
        // 0.7 * 0.3 = 0.21 s in, as the hand reaches the weapon again.
        var (open, insert, close) = layer.AddCycledReload(
            Tilted(AStates.ReloadOpen, OpenSeconds, 0f, 1f),
            Tilted(Insert, InsertSeconds, 1f, 1f)
                .Move(Item, (0.5f, 0f, 0f, 0f), (0.7f, 0f, 0.01f, 0.012f))
                .Event(0.7f, OnAmmunitionFill, 1),
            Tilted(Close, CloseSeconds, 1f, 0f).Event(0.9f, OnAnimationEndedReload));
        open.Sounding(weapon => weapon.GetAudioClipReloadOpen());
        insert.Sounding(weapon => weapon.GetAudioClipReloadInsert());
        close.Sounding(weapon => weapon.GetAudioClipReloadClose());

        static ClipBuilder Tilted(string name, float seconds, float from, float to) => new ClipBuilder(name, seconds)
            .Move(Item, (0f, -0.04f * from, 0.06f * from, 0f), (1f, -0.04f * to, 0.06f * to, 0f))
            .Turn(Item, (0f, -14f * from, -20f * from, -40f * from), (1f, -14f * to, -20f * to, -40f * to));
    }

    private static AnimationLayer LeftArm()
    {
        // LetGo frees the hand from the weapon by 0.2 and starts to give it back at 0.8, so the
        // keys of the free hand must lie between. The grenade leaves at 0.52, just before the hand
        // is furthest forward.
        var lob = LetGo(AStates.GrenadeThrow, 0.7f)
            .Move(LeftFree, (0.35f, -0.1f, 0.3f, -0.1f), (0.55f, 0.1f, 0.3f, 0.35f), (0.75f, 0.15f, 0f, 0.25f))
            .Event(0.52f, OnGrenade)
            .Event(1f, OnAnimationEndedGrenadeThrow);
        var slash = LetGo(AStates.KnifeAttack, 0.55f)
            .Move(LeftFree, (0.25f, -0.1f, 0.25f, 0.15f), (0.55f, 0.4f, 0.15f, 0.3f), (0.75f, 0.35f, 0f, 0.2f))
            .Turn(LeftFree, (0.25f, -20f, -50f, 0f), (0.55f, 10f, 55f, 0f))
            .Event(0.1f, OnSetActiveKnife, 1)
            .Event(0.85f, OnSetActiveKnife, 0)
            .Event(1f, OnAnimationEndedMelee);

        var layer = new AnimationLayer(AStates.LayerArmLeft);
        layer.State(Rest);
        layer.State(lob).With(new PlaySoundOnEnter((player, _) => Rand.Pick(player.GetAudioClipsGrenadeThrow()))).Then(Rest);
        layer.State(slash).With(new PlaySoundOnEnter((player, _) => Rand.Pick(player.GetAudioClipsMelee()))).Then(Rest);
        return layer;

        static ClipBuilder LetGo(string name, float seconds) =>
            new ClipBuilder(name, seconds).Drive(AHashes.AlphaIKHandLeft, (0f, 1f), (0.2f, 0f), (0.8f, 0f), (1f, 1f));
    }

    /// <summary>The right arm takes the weapon out of the left one's way.</summary>
    private static AnimationLayer RightArm()
    {
        // Moves no bone, only a parameter, and serves both states, which carry the left arm's
        // state names. The weapon is fully aside from 0.09 s to 0.45 s.
        var aside =
            new ClipBuilder("Aside", 0.6f).Drive(AHashes.AlphaActionOffset, (0f, 0f), (0.15f, 1f), (0.75f, 1f), (1f, 0f)).Build();
        var layer = new AnimationLayer(AStates.LayerArmRight);
        layer.State(Rest);
        layer.State(AStates.GrenadeThrow, aside).Then(Rest);
        layer.State(AStates.KnifeAttack, aside).Then(Rest);
        return layer;
    }

    private static AnimationLayer Overlay(float kick)
    {
        // A harder kick moves further and lasts longer: 0.23 s for a kick of 1, 0.3 s for 2. The
        // weapon is already pushed back at the first key, so the shot is felt at once.
        var fire = new ClipBuilder(AStates.Fire, 0.16f + 0.07f * kick)
            .Move(Item, (0f, 0f, 0f, -0.03f * kick), (0.15f, 0f, 0.003f * kick, -0.035f * kick))
            .Turn(Item, (0.2f, -2.6f * kick, 0f, 0.8f * kick))
            .Turn(View, (0.2f, -0.5f * kick, 0f, 0.1f * kick));

        var layer = AdditiveLayer(AStates.LayerOverlay);
        layer.State(fire).Sounding(weapon => weapon.GetAudioClipFire()).Then(Rest, 0f);
        layer.State(new ClipBuilder(AStates.FireEmpty, 0.35f).Turn(Item, (0.2f, 1f, 0f, 1.5f)))
            .Sounding(weapon => weapon.GetAudioClipFireEmpty())
            .Then(Rest, 0f);
        return layer;
    }

    private static AnimationLayer AdditiveLayer(string name)
    {
        var layer = new AnimationLayer(name) { Additive = true };
        layer.State(Rest);
        return layer;
    }

    /// <summary>
    /// The weapon is asked for its clip on entering the state, not when the layer is built, which
    /// lets one shared holster layer sound different for each weapon.
    /// </summary>
    private static AnimationState Sounding(this AnimationState state, Func<WeaponBehaviour, SoundClip?> clip) =>
        state.With(new PlaySoundOnEnter((_, weapon) => clip(weapon)));
}
