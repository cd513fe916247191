/*
 * Moves the raiders of an arena's first wave around the camera and checks the HUD arrows that
 * point to those out of sight. Each step places the raiders, runs a frame, lays out the canvases
 * and only then reads the arrows' screen areas. FaultsOf describes what is wrong with one arrow,
 * and the faults of the whole sweep are gathered into one message instead of stopping at the
 * first. Two further cases cover raiders that share a direction and one that comes into view.
 */
using Tumbleyard.Lab.Stages;
using Zanthor.Tarnhollow;
using Zanthor.Tarnhollow.Radar;

namespace Tumbleyard.Game.Tests.Space;

public sealed class TargetArrowTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_foe_out_of_sight_has_an_arrow_in_its_colour_at_the_edge_the_way_to_turn_and_clear_of_the_HUD(bool touch)
    {
        using var game = new TestGame(host => host with { Touch = touch });
        var raiders = ArenaStart.FirstWaveInWindow(game);
        var picked = raiders[1].Require<Trackable>();
        GameAgentManager.Instance!.FocusedVehicle!.GetInChildren<TargetSelector>()!.Select(picked);
        var camera = Camera.Main!.Transform;

        // Round the view in steps, some raiders behind and some off to the side, so that every edge and corner is tried.
        var faults = new List<string>();
        for (var step = 0; step < 16; step++)
        {
            foreach (var (i, raider) in raiders.Index())
            {
                // Sixteen steps of 22.5 degrees make a full turn, with neighbouring raiders 90
                // degrees apart.
                var angle = (22.5f * step + 90f * i) * Maths.DegreesToRadians;
                ArenaStart.SetOffView(raider, new Vector3(MathF.Cos(angle), MathF.Sin(angle), i % 2 == 0 ? -0.4f : 0.3f), 300f);
            }

            game.Frame();
            Canvases.LayOut();
            var shown = Find.All<HUDTargetArrow>();
            Assert.All(shown, arrow => Assert.Same(picked.team, arrow.Target!.team));
            // A crossing pair is reported twice, once from each arrow's side.
            faults.AddRange(shown.SelectMany(arrow => shown.Where(other => other != arrow
                && !other.pointer.ScreenArea.Intersect(arrow.pointer.ScreenArea).IsEmpty).Select(_ => $"Two arrows cross at step {step}.")));
            foreach (var raider in raiders)
            {
                // SingleOrDefault throws if two arrows share a target, so this also holds each
                // raider to one arrow.
                var arrow = shown.SingleOrDefault(arrow => arrow.Target == raider.Require<Trackable>());
                if (arrow is null) faults.Add($"Raider {raiders.IndexOf(raider) + 1} has no arrow at step {step}.");
                else faults.AddRange(FaultsOf(arrow, raider, camera, $"The arrow to raider {raiders.IndexOf(raider) + 1} at step {step}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        // Of two the same way, only the picked one's arrow shows.
        ArenaStart.SetOffView(raiders[0], new Vector3(-1f, 0.5f, -0.5f), 300f);
        // The two directions differ by less than a degree on screen. The picked raider is the
        // farther one, at 330 against 300, so being nearest cannot be what keeps its arrow.
        ArenaStart.SetOffView(raiders[1], new Vector3(-1f, 0.52f, -0.5f), 330f);
        game.Frame();
        // Arrows to other raiders are filtered out, as they may rightly show.
        Assert.Equal([picked], Find.All<HUDTargetArrow>().Select(arrow => arrow.Target).Where(target => target == picked || target == raiders[0].Require<Trackable>()));

        // One in view is boxed, and loses its arrow.
        ArenaStart.SetOffView(raiders[0], new Vector3(0.1f, 0f, 1f), 300f);
        game.Frame();
        Assert.DoesNotContain(Find.All<HUDTargetArrow>(), arrow => arrow.Target == raiders[0].Require<Trackable>());
        Assert.Contains(Find.First<HUDTargetBoxesController>()!.Boxes, box => box.SceneObject.Active && box.Target == raiders[0].Require<Trackable>());
    }

    /// <summary>
    /// Runs lazily, so the caller must enumerate it before the raiders move again; AddRange does so
    /// at once.
    /// </summary>
    private static IEnumerable<string> FaultsOf(HUDTargetArrow arrow, Vehicle raider, Transform camera, string name)
    {
        var local = camera.ToLocalDirection(raider.Transform.Position - camera.Position);
        // Depth is left out, so the angle also holds for a raider behind the camera: one up and to
        // the right by equal amounts gives 45 degrees.
        var way = MathF.Atan2(local.Y, local.X) * Maths.RadiansToDegrees;
        var place = arrow.pointer.ScreenArea.Centre - ArenaStart.Window / 2f;
        // DeltaAngle measures the short way round, so 179 and -179 degrees count as 2 apart.
        if (MathF.Abs(Maths.DeltaAngle(way, MathF.Atan2(place.Y, place.X) * Maths.RadiansToDegrees)) > 3f) yield return $"{name} lies off its way.";
        if (MathF.Abs(Maths.DeltaAngle(way, arrow.pointer.Transform.EulerAngles.Z)) > 1f) yield return $"{name} points the wrong way.";
        if (place.Length() < 0.3f * ArenaStart.Window.Y / 2f) yield return $"{name} is in the middle of the view.";
        // Alpha is set to one on both sides, so a faded arrow still passes if its colour matches.
        if (arrow.strokes[0].Colour with { A = 1f } != raider.Require<Trackable>().team!.defaultColor with { A = 1f }) yield return $"{name} is not in its side's colour.";

        var picked = raider.Require<Trackable>() == GameAgentManager.Instance!.FocusedVehicle!.GetInChildren<TargetSelector>()!.SelectedTarget;
        if (arrow.selectedMark!.Active != picked || arrow.distanceText!.SceneObject.Active != picked) yield return $"{name} is set apart wrongly.";
        // Measured from the player's vehicle, not from the camera that the direction is taken
        // from.
        var distance = HUDDistanceLookup.Lookup(Vector3.Distance(raider.Transform.Position, GameAgentManager.Instance.FocusedVehicle.Transform.Position));
        if (picked && arrow.distanceText!.Text != distance) yield return $"{name} reads {arrow.distanceText.Text}, not {distance}.";

        var screen = new Area(Vector2.Zero, ArenaStart.Window);
        // The distance text is active only on the picked arrow, so only there does its area count.
        IEnumerable<Widget> parts = picked ? [arrow.pointer, arrow.distanceText!.Widget] : [arrow.pointer];
        foreach (var part in parts)
        {
            // The overlap equals the part's own area only when the whole part is inside the
            // window.
            if (part.ScreenArea.Intersect(screen) != part.ScreenArea) yield return $"{name} leaves the screen.";
            foreach (var other in HudLayout.Crossing(part)) yield return $"{name} lies on {other}.";
        }
    }
}
