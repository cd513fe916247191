/*
 * Checks how the fighter picks, locks, aims at and shows its targets, and how its weapon readouts
 * follow. The constructor enters the arena at rest, and each test then plays frames so that
 * selection, locking and display can catch up before anything is read. Checks pair the ship's own
 * parts, such as its selector, locker or aim controller, with what the flight display shows for
 * them. PutReticleOn stands in for the player's aim by working out the mouse move that a target
 * needs.
 */
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Lab.Stages;
using Tumbleyard.Space;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Game.Tests.Space;

public sealed class ArenaTargetingTests : IDisposable
{
    private readonly TestGame _game = new();

    public ArenaTargetingTests() => ArenaStart.EnterAtRest(_game);

    public void Dispose() => _game.Dispose();

    private static Vehicle Flown => GameAgentManager.Instance!.FocusedVehicle!;

    private static FlightHudLink Hud => Find.First<FlightHudLink>()!;

    /// <summary>
    /// Inactive boxes are skipped, and Single fails the test if the target has no active box or
    /// more than one.
    /// </summary>
    private static HUDTargetBox BoxOf(Trackable target) =>
        Find.First<HUDTargetBoxesController>()!.Boxes.Single(box => box.SceneObject.Active && box.Target == target);

    [Fact]
    public void A_missile_locks_onto_the_drone_picked_by_key_as_its_box_shows_and_shoots_it_down()
    {
        _game.Play(1f);
        _game.Press(Key.T);
        var drone = Flown.Require<TargetSelector>().SelectedTarget!;
        Assert.StartsWith("Target drone", drone.SceneObject.Name);
        Assert.Equal("0.8 KM", BoxOf(drone).distanceText!.Text);

        var locker = Flown.GetInChildren<TargetLocker>()!;
        _game.Play(0.5f);
        // Half a second after the pick the lock is still building, and a second later it is
        // complete, so the locking time must lie between the two.
        Assert.Equal(LockState.Locking, locker.LockState);
        Assert.False(BoxOf(drone).lockedTag!.Active);

        _game.Play(1f);
        Assert.Equal(LockState.Locked, locker.LockState);
        Assert.True(BoxOf(drone).lockedTag!.Active);
        Assert.Equal("Target drone", Hud.Hologram!.label!.Text);
        Assert.True(Hud.TargetPanel!.Active && Hud.Hologram.CurrentHologram!.SceneObject.Active);

        // A short hold of the right button spends one missile of four, which the second weapon
        // line shows as 3/4.
        _game.Hold(Key.RightMouse, seconds: 0.2f);
        Assert.Equal("3/4", Hud.Displays[1].Display.moduleDisplayItem.Get<HUDWeaponModuleDisplayItem>()!.resourceDisplayItems[0].resourceDisplayText!.Text);

        // A drone shot down goes inactive, which ends the wait; the missile has 8 seconds to get
        // there.
        _game.PlayUntil(() => !drone.SceneObject.Active, limitSeconds: 8f);
        // One more frame lets the selector and the target panel react to the loss.
        _game.Frame();
        Assert.Null(Flown.Require<TargetSelector>().SelectedTarget);
        Assert.False(Hud.TargetPanel.Active);
    }

    [Fact]
    public void Aim_assist_turns_the_reticle_red_on_the_drone_and_a_rock_moved_between_cancels_it()
    {
        _game.Play(1f);
        var drone = Find.All<Trackable>().First(target => target.SceneObject.Name == "Target drone 1");
        var aim = Flown.Require<AimController>();
        var reticle = Flown.GetInChildren<UIColorManager>()!;

        PutReticleOn(drone);
        // No key was pressed: laying the reticle on the drone is enough to select it.
        Assert.Same(drone, Flown.Require<TargetSelector>().SelectedTarget);
        Assert.True(aim.IsAssisting);
        Assert.Equal(aim.aimAssistColor, reticle.Color);
        Assert.True(Find.First<HUDTargetBoxesController>()!.leadMarker!.SceneObject.Active);

        var rock = SceneLoader.Active.Roots.Single(root => root.Name == "Rocks").Transform.Children[0];
        // Halfway along the line from the guns to the drone, and enlarged below, so that it surely
        // blocks the line of fire.
        rock.Position = Vector3.Lerp(aim.aimOrigin!.Position, drone.Transform.Position, 0.5f);
        rock.LocalScale = new Vector3(8f);
        _game.Frame();
        // The drone has not been removed; the blocked line alone must end the assist and return
        // the reticle to its plain colour.
        Assert.False(aim.IsAssisting);
        Assert.Equal(aim.noAimAssistColor, reticle.Color);
    }

    [Fact]
    public void Guns_swapped_while_firing_let_go_of_their_trigger_and_the_loadout_shows_the_new_ones_at_once()
    {
        var line = Hud.Displays[0].Display.moduleDisplayItem;
        var mount = Flown.ModuleMounts.Single(mount => mount.ID == StarshipBuilder.GunMount);
        // Kept before the swap, because the mount gives the heavy guns afterwards and the old
        // trigger could no longer be reached through it.
        var rapid = mount.MountedModule()!.Require<Triggerable>();
        _game.Play(0.5f);
        Assert.Equal("Rapid guns", line.labelText!.Text);

        // With no duration the button stays down through the swap, which is the case under test.
        _game.Hold(Key.LeftMouse);
        _game.Play(0.3f);
        Assert.True(rapid.Triggering);

        _game.Press(Key.G);
        // The button is still held, so it is the swap itself that must release the old guns.
        Assert.False(rapid.Triggering);
        Assert.True(line.SceneObject.Active);
        // Read without playing further time, so the line must be refreshed by the swap and not by
        // a later update.
        Assert.Equal("Heavy guns", line.labelText.Text);
        Assert.Equal("20/20", line.Get<HUDWeaponModuleDisplayItem>()!.resourceDisplayItems[0].resourceDisplayText!.Text);
        _game.Release(Key.LeftMouse);
    }

    [Fact]
    public void Of_two_targets_side_by_side_only_one_reads_its_distance_the_picked_one_if_either_is()
    {
        // The var pattern names the wave so that both ships come from a single call; calling twice
        // could bring in other ships.
        var (near, far) = ArenaStart.CallFirstWave(_game) switch { var wave => (wave[0], wave[1]) };
        List<Trackable> Read()
        {
            // Places the ships again at each read, since they fly on in between: almost the same
            // direction, 300 and 310 away, so their labels would overlap.
            ArenaStart.SetOffView(near, new Vector3(0f, 0.1f, 1f), 300f);
            ArenaStart.SetOffView(far, new Vector3(0.01f, 0.1f, 1f), 310f);
            _game.Frame();
            _game.Frame();
            // Screen areas are only meaningful once the canvases are laid out, so this comes
            // before the overlap check.
            Canvases.LayOut();
            var labels = Find.All<HUDTargetBox>().Where(box => box.ShowsDistance).Select(box => box.distanceText!.Widget).ToList();
            // Holds for all labels on show, not just the pair's: no two distance texts may
            // overlap.
            Assert.All(labels, label => Assert.DoesNotContain(labels, other => other != label && !other.ScreenArea.Intersect(label.ScreenArea).IsEmpty));
            // Other targets may show a distance as well, so the result is narrowed to the two
            // ships compared.
            var pair = new[] { near.Require<Trackable>(), far.Require<Trackable>() };
            return [.. labels.Select(label => label.GetInParents<HUDTargetBox>()!.Target!).Where(pair.Contains)];
        }

        // With neither picked, the nearer ship keeps its label.
        Assert.Equal([near.Require<Trackable>()], Read());
        Flown.Require<TargetSelector>().Select(far.Require<Trackable>());
        // Picking the farther ship outweighs distance, so the label changes over.
        Assert.Equal([far.Require<Trackable>()], Read());
    }

    /// <summary>Moves the mouse so that the reticle lies over the target as the camera sees it.</summary>
    private void PutReticleOn(Trackable target)
    {
        var controls = Find.First<PlayerSpaceVehicleFlightControls>()!;
        var wanted = Camera.Main!.WorldToViewport(target.TrackingBoundsCenter);
        // Turns the gap in viewport shares into pixels and divides by the reticle's speed, undoing
        // what the controls do with a mouse move: at speed 2, a gap of 0.1 on a screen 1000 wide
        // needs a move of 50.
        var move = (new Vector2(wanted.X, wanted.Y) - new Vector2(controls.ReticuleViewportPosition.X, controls.ReticuleViewportPosition.Y))
            * Screen.Size / controls.reticleMovementSpeed;
        _game.Look(move.X, move.Y);

        // The guns aim where the cursor was put in the frame before.
        _game.Frame();
    }
}
