/*
 * Checks the target markers of the flight HUD in a whole game: when they show, and that they stay
 * readable among the panels. The first test follows them through pause, the loss of the ship and a
 * new flight. The second moves ships all over the view, lays out the canvases after each frame and
 * collects faults from the screen areas, using HudLayout to tell what lies across a marker. Both
 * place ships relative to the view through ArenaStart and pick the target through the flown
 * vehicle's selector.
 */
using Tumbleyard.Lab.Stages;
using Tumbleyard.Space;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Game.Tests.Space;

public sealed class HudMarkerTests
{
    /// <summary>
    /// Looked up on each use, because the focused vehicle can change when the player flies again.
    /// </summary>
    private static Vehicle Flown => GameAgentManager.Instance!.FocusedVehicle!;

    private static TargetSelector Selector => Flown.GetInChildren<TargetSelector>()!;

    /// <summary>
    /// Needs an arrow, a box and the lead mark all at once. It is not the opposite of
    /// NoMarkerShows: with only some of them showing, both are false.
    /// </summary>
    private static bool MarkersShow => Find.All<HUDTargetArrow>().Count > 0 && Find.All<HUDTargetBox>().Count > 0 && Find.First<HUDTargetBoxesController>()!.leadMarker!.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The controller may itself be hidden at this point, so it is searched for among hidden
    /// objects too.
    /// </summary>
    private static bool NoMarkerShows => Find.All<HUDTargetArrow>().Count == 0 && Find.All<HUDTargetBox>().Count == 0
        && !Find.First<HUDTargetBoxesController>(includeHidden: true)!.leadMarker!.SceneObject.ActiveInHierarchy;

    [Fact]
    public void Boxes_arrows_and_the_lead_mark_go_while_the_game_is_paused_or_the_ship_is_shot_down_and_come_back_in_flight()
    {
        using var game = new TestGame();
        ArenaStart.EnterAtRest(game);
        var raiders = ArenaStart.CallFirstWave(game);
        void Stage()
        {
            // One raider ahead is there for a box and one behind for an arrow, while selecting the
            // first gives the lead mark its target.
            ArenaStart.SetOffView(raiders[0], new Vector3(0.1f, 0.1f, 1f), 300f);
            ArenaStart.SetOffView(raiders[1], new Vector3(-1f, 0.2f, -1f), 300f);
            Selector.Select(raiders[0].Require<Trackable>());
            game.Frame();
        }

        Stage();
        Assert.True(MarkersShow);

        game.Press(Key.Escape);
        game.Frame();
        Assert.True(NoMarkerShows);
        game.Press(Key.Escape);
        game.Frame();
        Assert.True(MarkersShow);

        // Over the wreck nothing is marked or offered: no target, and no landing.
        var hull = Flown.Require<DamageReceiver>();
        while (!Flown.Destroyed) hull.Damage(100f, Flown.Transform.Position, null, raiders[0].Transform);
        game.Play(0.5f);
        Assert.True(NoMarkerShows);
        Assert.False(TestGame.Reads("TO LAND"));
        Assert.False(Find.First<FlightHudLink>()!.TargetPanel!.ActiveInHierarchy);
        Assert.False(Find.First<TargetHologramController>(includeHidden: true)!.SceneObject.ActiveInHierarchy);

        game.Press(ArenaBattle.FlyAgainKey);
        // The ships are placed and the target picked again, now for the vehicle that flies after
        // the restart.
        Stage();
        Assert.True(MarkersShow);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Markers_on_a_panel_are_faint_and_no_distance_reads_across_a_panel_a_control_a_prompt_or_another_distance(bool touch)
    {
        using var game = new TestGame(host => host with { Touch = touch });
        var raiders = ArenaStart.FirstWaveInWindow(game);
        var friend = Find.All<PilotedVehicleSpawn>().First(spawn => spawn.SceneObject.Name == "Wing slot").Vehicle!;
        Selector.Select(raiders[0].Require<Trackable>());
        game.Frame();
        // Screen areas are read next, so the layout has to be brought up to date with the frame
        // first.
        Canvases.LayOut();

        // The HUD's own panels lie clear of each other, the target's included.
        var markers = Find.First<HUDTargetBoxesController>()!.Transform;
        var panels = Find.All<Widget>().Where(widget => HudLayout.IsPanel(widget) && !widget.Transform.IsWithin(markers)).ToList();
        // Each panel is held against the others, except those inside it or around it, which
        // overlap by design. The shrinking by 1 lets edges touch.
        Assert.All(panels, panel => Assert.Empty(panels.Where(other => other != panel && !other.Transform.IsWithin(panel.Transform)
            && !panel.Transform.IsWithin(other.Transform) && !other.ScreenArea.Grown(-1f).Intersect(panel.ScreenArea).IsEmpty)
            .Select(other => $"{panel.SceneObject.Name} lies on {other.SceneObject.Name}")));

        // Makes sure that the target's panel was among those compared.
        Assert.Contains(panels, panel => panel.SceneObject.Name == "Target");

        // The picked raider out of sight, all round the edge, and the others and a friend in view all over the screen.
        var faults = new List<string>();
        // Counts the boxes found on a panel, so that the test cannot pass without having met the
        // case.
        var faint = 0;
        for (var step = 0; step < 48; step++)
        {
            // 48 steps of 7.5 degrees make one full turn, and the same 48 steps fill a grid of 8
            // columns and 6 rows.
            var angle = 7.5f * step * Maths.DegreesToRadians;
            ArenaStart.SetOffView(raiders[0], new Vector3(MathF.Cos(angle), MathF.Sin(angle), -0.3f), 400f);
            var (column, row) = (step % 8, step / 8);
            foreach (var (i, ship) in new[] { raiders[1], raiders[2], raiders[3], friend }.Index())
            {
                // A fraction of the window, each ship a quarter cell further on than the last. At
                // step 13, column 5 and row 1, the ship with i = 2 sits at 6 / 8 across and 2 / 6
                // down the grid.
                var spot = new Vector2((column + 0.25f * i + 0.5f) / 8f, (row + 0.25f * i + 0.5f) / 6f) * ArenaStart.Window;
                ArenaStart.SetOnView(ship, spot, 220f + 40f * i);
            }

            game.Frame();
            Canvases.LayOut();
            var boxes = Find.All<HUDTargetBox>();
            foreach (var box in boxes)
            {
                // Within a few units of a panel's edge either will do.
                var widget = box.Require<Widget>();
                // The first test needs a real overlap, the second counts a near miss as well. A
                // box between the two may be plain or faint without a fault.
                var (onPanel, nearPanel) = (HudLayout.Crossing(widget).Any(), HudLayout.Crossing(widget, margin: 4f).Any());
                if (onPanel) faint++;
                if (onPanel && widget.Alpha == 1f) faults.Add($"A box on a panel is drawn plain at step {step}.");
                if (!nearPanel && widget.Alpha < 1f) faults.Add($"A box clear of the panels is drawn faint at step {step}.");
            }

            List<Widget> distances =
            [
                .. boxes.Where(box => box.ShowsDistance).Select(box => box.distanceText!.Widget),
                .. Find.All<HUDTargetArrow>().Where(arrow => arrow.distanceText!.SceneObject.ActiveInHierarchy).Select(arrow => arrow.distanceText!.Widget),
            ];
            foreach (var distance in distances)
            {
                faults.AddRange(HudLayout.Crossing(distance).Select(other => $"A distance lies on {other} at step {step}."));
                // Each crossing pair is found from both sides, and the repeats are dropped when
                // the faults are joined at the end.
                faults.AddRange(distances.Where(other => other != distance && !other.ScreenArea.Intersect(distance.ScreenArea).IsEmpty)
                    .Select(_ => $"Two distances cross at step {step}."));
                // An arrow's own distance is left out, since it belongs beside its pointer.
                faults.AddRange(Find.All<HUDTargetArrow>().Where(arrow => !arrow.pointer.ScreenArea.Intersect(distance.ScreenArea).IsEmpty
                    && !distance.Transform.IsWithin(arrow.Transform)).Select(_ => $"A distance lies on an arrow at step {step}."));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
        Assert.True(faint > 0, "No box came to lie on a panel.");
    }
}
