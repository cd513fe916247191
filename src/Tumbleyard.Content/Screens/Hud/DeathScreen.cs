/*
 * Builds what the player sees after dying: a dark red veil with three buttons, and a gravestone
 * marker with its own camera. Build and BuildMarker do not call each other; each returns its
 * object switched off, to be shown by other code. The buttons get their behaviour from components
 * added to them or, for the first, from one on a row around it.
 */
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Hud;
using Tumbleyard.Shell;

namespace Tumbleyard.Content.Screens;

/// <summary>The three ways on after death, and the little gravestone that is seen behind them.</summary>
internal static class DeathScreen
{
    public static DeathScreenMain Build(Widget root)
    {
        var veil =
            root.AddBox(Palette.Maroon.Darker(0.6f) with { A = 0.4f }, radius: 0f).Named("Death screen").Stretched().Hidden();
        var screen = veil.Widget;
        // The veil covers its whole parent, so this keeps the pointer from what lies beneath.
        screen.BlocksPointer = true;
        screen.Add(new Dialog());
        screen.Add(new SoundSource { Clip = Sfx.Defeat, PlayOnEnable = true, SpatialBlend = 0f });
        screen.AddText("You took a tumble", 56f, bold: true).OverWorld().At(Anchor.Top, y: -136f);

        var ways = screen.AddPanel(padding: 20f).At(Anchor.Bottom, y: 56f).AddRow(gap: 14f);
        // Made before its button, because the button needs the component's Click as its action.
        // The two other ways pass no action and get a component on the button itself.
        var onward = ways.AddChild("Onward").AsRow().Add(new ContinueWithBazookaButton());
        AddWay(onward.Widget, "Continue with a launcher", Icon.Rocket, KeyBindings.Continue, onward.Click, Tone.Primary)
            .AddAdBadge();
        AddWay(ways, "Restart map", Icon.Restart, KeyBindings.Restart).Add(new RespawnButton());
        AddWay(ways, "Main menu", Icon.Home, KeyBindings.MainMenu).Add(new MenuButton());
        return screen.Add(new DeathScreenMain());
    }

    public static SceneObject BuildMarker()
    {
        // Switched off from the start, so that the main camera and the sound listener added below
        // do not compete with the player's.
        var marker = new SceneObject("Death marker") { Active = false };
        // The shape is shared under its name, and the static function can capture nothing, so it
        // cannot differ from one marker to another.
        Model.Shared("Gravestone", static model =>
        {
            model.Dome(Palette.Green, 0.6f).Scaled(1f, 0.25f, 1f);
            model.Box(Palette.Silver, 0.6f, 0.7f, 0.18f).Bevel(0.02f).On(0f, 0f, 0f);
            // Rounds off the top: its radius of 0.3 is half the slab's width and its centre is at
            // the slab's upper edge, 0.7. At 0.17 it is slightly thinner than the slab, so their
            // faces do not coincide and flicker.
            model.Cylinder(Palette.Silver, 0.3f, 0.17f).Turned(90f, 0f, 0f).At(0f, 0.7f, 0f);
            // This bar and the next cross at one point to make an eye, and mirroring makes the
            // other at -0.12. Being 0.2 deep against 0.18, they stand out 0.01 from either face.
            model.Box(Palette.Slate, 0.15f, 0.035f, 0.2f).Turned(0f, 0f, 45f).At(0.12f, 0.72f, 0f).Mirrored();
            model.Box(Palette.Slate, 0.15f, 0.035f, 0.2f).Turned(0f, 0f, -45f).At(0.12f, 0.72f, 0f).Mirrored();
            model.Box(Palette.Slate, 0.22f, 0.04f, 0.2f).At(0f, 0.5f, 0f);
        }).ShowOn(marker);

        var view = marker.AddChild("View");
        // The complement of the mask draws each layer but these two, so first-person and preview
        // objects stay out of the picture.
        view.Add(new Camera { IsMain = true, CullingMask = ~LayerMask.Of(Layers.FirstPerson, Layers.Preview) });
        view.Add<SoundListener>();
        marker.Add(new DeathObject { View = view.Transform });
        return marker;
    }

    private static Widget AddWay(
        Widget row, string caption, Icon icon, KeyBinding binding, Action? onClick = null, Tone tone = Tone.Plain) =>
        row.AddButton(caption, onClick, tone, icon).Sized(0f, 58f).Keyed(binding).Widget;
}
