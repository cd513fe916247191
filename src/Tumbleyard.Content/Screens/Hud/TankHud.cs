/*
 * Builds the tank's view on top of the one that CarHud supplies, with a move stick, a reset
 * button, a gun and a small plan of the tank. Build makes one TankStateUI first, and AddGun and
 * AddInstruments then put their widgets into its fields. A new instrument therefore needs both a
 * widget here and a field there.
 */
using Tumbleyard.Content.Modelling;
using Tumbleyard.Hud;
using Tumbleyard.Tanks;

namespace Tumbleyard.Content.Screens;

/// <summary>The controls and instruments that are shown in a tank.</summary>
internal static class TankHud
{
    /// <summary>
    /// A ring with a dot, then strokes at both sides and a single one at 85. The side stroke is
    /// mirrored before the single one joins it, and the outline comes after both fills. Painted
    /// once and kept for the whole run.
    /// </summary>
    private static readonly Sprite s_sight = new(new Painter(128)
        .Fill(Figure.Disc(50, 50, 34).Edge(6).With(Figure.Disc(50, 50, 5)), Theme.Accent)
        .Fill(Figure.Box(15, 50, 22, 6, 3).Mirrored().With(Figure.Box(50, 85, 6, 22, 3)), Theme.Accent)
        .Outline(3.5f, Theme.Ink)
        .ToPicture());

    public static SceneObject Build(Widget parent)
    {
        var view = CarHud.AddView(parent, "Tank");
        view.Add(new TanksControlls { joystick = view.AddMoveStick() });
        // Reuses the car's reset action and key. The 118 is scaled along with the other HUD parts,
        // while the last 4 units are not.
        view.AddCarButton("Back on the tracks", Icon.Restart, "ResetCar", CarKeys.Reset)
            .At(Anchor.BottomLeft, HudParts.Margin + 118f * HudParts.Scale, HudParts.Margin + 4f);

        // Must exist before the two calls below, which fill in the rest of its fields.
        var state = view.Add(new TankStateUI
        {
            Sight = view.AddPicture(s_sight).Named("Sight").Sized(60f, 60f),
            SoundColour = Palette.Lime,
            WreckedColour = Theme.Danger,
        });
        AddGun(view, state);
        AddInstruments(view, state);
        return view.SceneObject;
    }

    private static void AddGun(Widget view, TankStateUI state)
    {
        var fire = view.AddDisc("Fire the gun", Icon.Crosshair, 72f).ByRightThumb(18f, 4f).Keyed(KeyBindings.Fire);
        fire.Add(new TankShootButton());
        // Covers the disc and fills clockwise. Sibling index 0 puts it beneath the icon, which
        // would otherwise be tinted by it.
        state.Loading = fire.AddBox(Theme.Accent with { A = 0.6f }, WidgetImage.Round).Stretched();
        (state.Loading.FillDirection, state.Loading.Transform.SiblingIndex) = (FillDirection.Clockwise, 0);

        var count = view.AddGlass("Shells", WidgetImage.Round).ByRightThumb(8f, 88f).Sized(92f, 38f);
        count.AsRow(gap: 6f, Anchor.Centre).AddIcon(Icon.Bullets, 20f);
        state.Shells = count.AddText("", 22f, bold: true);
    }

    private static void AddInstruments(Widget view, TankStateUI state)
    {
        var panel = view.AddGlass("Tank state").ByRightThumb(116f, 0f).Sized(176f, 84f);
        state.Speed = panel.AddText("", 34f, bold: true).Centred().At(Anchor.Right, -10f, 9f).Sized(80f, 42f);
        panel.AddText("kmh", 14f, Theme.Muted).Centred().At(Anchor.Right, -10f, -20f).Sized(80f, 18f);

        var plan = panel.AddChild("Plan").At(Anchor.Left, x: 18f).Sized(52f, 54f);
        // The hull takes the middle 26 of 52 units, from 13 to 39. The tracks take 0 to 11 and 41
        // to 52, which leaves a gap of 2 at each side.
        plan.AddBox(Theme.Text with { A = 0.3f }, radius: 4f).Sized(26f, 44f);
        state.LeftTrack = plan.AddBox(Palette.Lime, radius: 4f).At(Anchor.Left).Sized(11f, 54f);
        state.RightTrack = plan.AddBox(Palette.Lime, radius: 4f).At(Anchor.Right).Sized(11f, 54f);

        state.Turret = plan.AddBox(Theme.Text, WidgetImage.Round).Named("Turret").Sized(20f, 20f).Widget;
        // A child of the turret, so it swings round as the turret turns. It runs from 5 to 33
        // units off the turret's middle, so its root is hidden in the disc of radius 10.
        state.Turret.AddBox(Theme.Text, radius: 2f).At(Anchor.Centre, y: 19f).Sized(5f, 28f);
    }
}
