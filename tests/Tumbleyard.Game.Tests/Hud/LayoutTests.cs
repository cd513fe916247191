/*
 * Puts the HUD and the main menu into six window sizes and reports each piece that leaves the
 * screen, is cut off, is covered or overlaps another. A test first brings the game into a view,
 * then AssertIsTidy runs FaultsAt once per window and joins the results. FaultsAt sets the shared
 * Screen.Size and lays the canvases out again before it measures, because the areas it reads are
 * only right for the window last laid out.
 */
using Tumbleyard.Ads;
using Tumbleyard.Content.Screens;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.Space;

namespace Tumbleyard.Game.Tests.Hud;

public sealed class LayoutTests
{
    /// <summary>
    /// Four sizes share the 16:9 shape and differ in scale; 1024 by 768 is narrower at 4:3, and
    /// 3440 by 1440 is wider at about 2.4:1.
    /// </summary>
    private static readonly Vector2[] s_windows =
        [new(960f, 540f), new(1280f, 720f), new(2560f, 1440f), new(3840f, 2160f), new(1024f, 768f), new(3440f, 1440f)];

    public static MatrixTheoryData<PlayerView, bool> Views => new(Enum.GetValues<PlayerView>(), [false, true]);

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_control_is_in_reach_and_clear_of_the_others_in_any_window(PlayerView view, bool touch)
    {
        using var game = new TestGame(host => host with { Touch = touch });
        game.EnterView(view);

        // The longest tip makes the widest strip.
        var tips = GameDriver.The<HouseAdScreen>();
        tips.StripTip.Text = tips.Tips.Concat(tips.CarTips).Concat(tips.ShipTips).MaxBy(tip => tip.Length)!;

        AssertIsTidy();
    }

    [Fact]
    public void The_main_menu_is_tidy_in_any_window()
    {
        using var game = TestGame.InMenu();
        AssertIsTidy();

        game.Tap("Vote");
        game.Play(0.3f);
        AssertIsTidy();
    }

    private static void AssertIsTidy()
    {
        // Fault texts don't name the window, so Distinct folds one that shows up in several sizes
        // into a single line.
        var faults = s_windows.SelectMany(FaultsAt).Distinct().ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static IEnumerable<string> FaultsAt(Vector2 window)
    {
        Screen.Size = window;
        Canvases.LayOut();

        var screen = new Area(Vector2.Zero, window);
        // A piece as wide as the window is left out, since a backdrop would overlap everything on
        // it.
        var pieces = Find.All<Widget>().FindAll(widget => IsPiece(widget) && widget.ScreenArea.Width < window.X - 1f);
        foreach (var (index, piece) in pieces.Index())
        {
            // The intersection equals the piece's own area only if no part of it lies outside the
            // screen.
            if (piece.ScreenArea.Intersect(screen) != piece.ScreenArea) yield return $"{piece.SceneObject} leaves the screen.";
            if (piece.Get<Label>() is { IsCutOff: true }) yield return $"{piece.SceneObject} is cut off.";
            if (IsControl(piece) && !piece.IgnoresPointer && !IsInReach(piece)) yield return $"{piece.SceneObject} is covered.";

            // Skipping to index + 1 compares each pair once and keeps a piece from being compared
            // with itself.
            foreach (var other in pieces.Skip(index + 1).Where(other => Overlap(piece, other)))
            {
                yield return $"{piece.SceneObject} overlaps {other.SceneObject}.";
            }
        }
    }

    private static bool IsControl(Widget widget) => widget.Get<IPointerHandler>() is not null;

    /// <summary>A control, a panel or a text, other than a marker that moves over them.</summary>
    private static bool IsPiece(Widget widget) =>
        (IsControl(widget) || widget.Get<WidgetImage>()?.Colour == Theme.Glass || widget.Get<Label>() is { Text: not "" })
        && widget.GetInParents<OffScreenIndicator>() is null
        && widget.GetInParents<MessageOnTheScreen>() is null;

    /// <summary>
    /// Only the centre is probed. A hit on a child counts as a hit on the control, and a ray that
    /// hits nothing gives null, which is not true.
    /// </summary>
    private static bool IsInReach(Widget control) =>
        Canvases.Raycast(control.ScreenArea.Centre)?.Transform.IsWithin(control.Transform) == true;

    private static bool Overlap(Widget one, Widget other)
    {
        // A label lies on its own button by design, so nested pieces don't count as overlapping.
        if (one.Transform.IsWithin(other.Transform) || other.Transform.IsWithin(one.Transform)) return false;

        // Corners are rounded, and a line of text has room above and below its letters.
        var slack = -2f * Canvas.ScaleFactor;
        return !one.ScreenArea.Grown(slack).Intersect(other.ScreenArea.Grown(slack)).IsEmpty;
    }
}
