using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Vehicles.Space;
using Zanthor.CameraSystem;
using Zanthor.Effects;
using Zanthor.Tarnhollow;

namespace Tumbleyard.Lab.Stages;

/// <summary>
/// What the arena feels like: the fighter thrown off the carrier's catapult as it leaves the loadout bay, the view shaken by launches, boosts and blasts,
/// the screen flashed when the flown ship is hit, a repair field by the station, and a pause on Esc that holds time and sound.
/// </summary>
internal static class ArenaEffects
{
    public static readonly GameState InTheBay = new("In the bay");
    public static readonly GameState Flying = new("Flying");
    public static readonly GameState Launching = new("Launching");
    public static readonly GameState Paused = new("Paused");

    /// <summary>How far a rumble of level 1 tips the view, as a share of its forward.</summary>
    private const float ViewShake = 0.02f;

    /// <param name="bay">Whose launch of the fighter the catapult takes up.</param>
    public static void Build(Scene scene, Widget hud, CameraEntity rig, GameAgent agent, Vehicle fighter, Vehicle carrier, LoadoutManager bay)
    {
        var states = scene.Add("Game states").Add(new GameStateManager
        {
            startingGameState = InTheBay,
            gameStates =
            [
                new() { gameState = InTheBay, showCursor = true },
                new() { gameState = Flying, lockCursor = true },
                new() { gameState = Launching, lockCursor = true },
                new() { gameState = Paused, freezeTimeOnEntry = true, showCursor = true, restrictEntryStates = true, allowedEntryStates = [InTheBay, Flying, Launching] },
            ],
        });

        // The shaker hears only a manager made before it, so it goes beside the manager and not on the older camera rig.
        var rumble = scene.Add("Rumble");
        rumble.Add(new OstrelRumbleManager { maxEffectDistance = 1500f }).SetListener(agent);
        rumble.Add(new RumbleShaker { shakenTransform = rig.Transform.FindBelow("Eye"), maxShake = ViewShake });
        foreach (var ship in new[] { fighter, carrier }) ship.SceneObject.Add(new VehicleEngines3DRumble());

        // The fighter leaves the bay by the carrier's catapult; the carrier itself simply flies off.
        var catapult = Catapult.Fit(carrier.SceneObject);
        (catapult.startingLaunchVehicle, catapult.launchingGameState, catapult.launchingFinishedGameState) = (fighter, Launching, Flying);
        bay.onLaunched.Add(ship =>
        {
            if (ship == fighter) catapult.Launch(fighter);
            else states.EnterGameState(Flying);
        });

        AddHitFlash(hud);
        ArenaRepairField.Build(scene, ArenaStation.Place + ArenaRepairField.Above);
        ArenaPause.Build(hud);
    }

    /// <summary>
    /// Over the world and under the readouts: the screen's edges glow in the colour of whatever the flown ship lost, and
    /// softly in green while it is mended, leaving the middle of the view clear.
    /// </summary>
    private static void AddHitFlash(Widget hud)
    {
        var tint = hud.AddPicture(s_flashEdges, covers: true).Named("Hit flash").Stretched();
        tint.Colour = Colour.Clear;
        tint.SceneObject.Transform.SiblingIndex = 0;
        var flash = hud.Add(new HitEffectImageController
        {
            hitEffectImage = tint,
            maxEffectDamageValue = 120f,
            damageEffectCurve = Curve.Linear((0f, 0.3f), (1f, 0.85f)),
            colorAmountAnimationCurve = Curve.Smooth((0f, 1f), (1f, 0f)),
            animationTime = 0.45f,
        });
        hud.Add(new ArenaHitFlash { Flash = flash });
    }

    /// <summary>White, to take the flash's colour: faint in the middle and strongest at the corners.</summary>
    private static readonly Sprite s_flashEdges = new(Picture.Paint(160, 90, static point =>
        Colour.White with { A = 0.12f + 0.88f * Maths.SmoothStep(Maths.Fraction(0.22f, 0.72f, (point - Anchor.Centre).Length())) }));
}
