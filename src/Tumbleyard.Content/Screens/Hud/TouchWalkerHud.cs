/*
 * Builds the walker's whole touch screen and then brings the walker to life. Order matters
 * throughout Build: later children lie over earlier ones, so the look field comes first and the
 * death screen and settings come near the end. The helpers return the parts that others need, such
 * as the stick for the settings and the bars for the walker's health and stamina. Only when these
 * are wired up is the walker's body added to the scene and made active.
 */
using Dravo;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Weapons;
using Tumbleyard.PlayerCharacter.Legacy;

namespace Tumbleyard.Content.Screens;

/// <summary>
/// The touch walker's controls: a stick that follows the thumb with a run field above it, a look field over the rest, the
/// older rig's fire button and counter, the bars, the death screen and the settings panel. Keys press the buttons too.
/// </summary>
internal static class TouchWalkerHud
{
    public const Key JumpKey = Key.Space;
    public const Key SitKey = Key.C;
    public const Key FireKey = Key.F;
    public const Key ReloadKey = Key.R;
    public const Key GunKey = Key.One;
    public const Key GravityKey = Key.Two;
    public const Key SettingsKey = Key.O;
    public const Key RestartKey = Key.Enter;

    private const float StickSize = 150f;
    private const float HandleSize = 62f;

    /// <summary>
    /// Both edge pictures are painted once and shared by every HUD that is built.
    /// </summary>
    private static readonly Sprite s_hurt = Edges(Theme.Danger);
    private static readonly Sprite s_heal = Edges(Theme.Good);

    /// <summary>Builds the controls, then shows the walker, which finds them as it is made.</summary>
    public static Widget Build(Scene scene, TouchWalker walker)
    {
        var root = Canvas.On(scene.Add("Walker HUD"), CanvasOrder.Hud);
        // Added first so that it lies beneath every other control and gets only the touches that
        // they leave.
        var look = root.AddChild("Look field").Stretched().Add(new TouchField());
        // Nothing to see, but it gives the field a surface for the pointer to hit. The stick's
        // zone below has one for the same reason.
        look.Widget.Add(new WidgetImage { Colour = Colour.Clear });

        var stick = AddStick(root);
        AddActions(root, walker);
        var (health, stamina) = AddBars(root);
        var hurt = root.AddPicture(s_hurt, covers: true).Named("Hurt").Stretched().Hidden();
        var heal = root.AddPicture(s_heal, covers: true).Named("Heal").Stretched().Hidden();
        // These cover the whole screen above the stick and buttons, so while shown they would
        // otherwise take every touch.
        hurt.Widget.IgnoresPointer = heal.Widget.IgnoresPointer = true;
        AddDeathScreen(root);
        // Comes after the stick, which the panel adjusts, and before the corner disc, which calls
        // into it.
        var settings = AddSettings(root, walker, [stick]);
        root.AddCornerDisc("Settings", Icon.Gear, "SETUP").At(Anchor.TopRight, -HudParts.Margin, -HudParts.Margin)
            .AsButton(settings.EnableSettings).Keyed(SettingsKey);

        (walker.Health.statBar, walker.Stamina.statBar) = (health, stamina);
        (walker.Health.damageScreenAnimation, walker.Health.healScreenAnimation) = (hurt.Widget, heal.Widget);
        // The bars and flash pictures are assigned just above, before the body goes live, so its
        // parts don't start without them. Keep this and the activation last.
        scene.Add(walker.Body);
        walker.Body.Active = true;
        return root;
    }

    private static JoystickWithRunField AddStick(Widget root)
    {
        // Anchored and pivoted at the corner, so it spreads 440 right and 400 up from there. A
        // touch that starts anywhere in it belongs to the stick.
        var zone = root.AddChild("Stick zone").At(Anchor.BottomLeft).Sized(440f, 400f);
        zone.Pivot = Anchor.BottomLeft;
        zone.Add(new WidgetImage { Colour = Colour.Clear });

        // Lies within the stick zone's area but is a child of the root, added later and so drawn
        // above it. It spans 70 to 240 across, with its middle at 155, the same x that the stick
        // is given.
        var field = root.AddGlass("Run field", radius: 22f).At(Anchor.BottomLeft, 70f, 300f).Sized(170f, 88f);
        field.Pivot = Anchor.BottomLeft;
        field.AsColumn(gap: 2f, Anchor.Centre);
        field.AddIcon(Icon.Run, 34f, Theme.Accent);
        field.AddText("RUN", Theme.SmallSize, Theme.Accent, bold: true);
        var outline = field.AddBox(Colour.Clear, 22f).Named("Lock").Stretched();
        (outline.Border, outline.BorderColour) = (4f, Theme.Accent);
        // Takes the outline out of the column, so it can frame the whole field and not become a
        // third line under the icon and word.
        outline.Widget.Floats = true;
        var run = field.Add(new RunField { fieldRectTransform = field, runFieldOutline = outline });

        var background = zone.AddGlass("Stick", WidgetImage.Round).At(Anchor.BottomLeft, 155f, 130f).Sized(StickSize, StickSize);
        var handle = background.AddBox(Theme.Text with { A = 0.55f }, WidgetImage.Round).Named("Handle").Sized(HandleSize, HandleSize);
        // The disc and handle are only pictures. Touches pass through them to the zone, which
        // carries the joystick component.
        handle.Widget.IgnoresPointer = background.IgnoresPointer = true;
        // Each badge sits 9 units in from its edge, hence the change of sign between opposite
        // sides.
        foreach (var (key, anchor, x, y) in new[] { (Key.W, Anchor.Top, 0f, -9f), (Key.S, Anchor.Bottom, 0f, 9f), (Key.A, Anchor.Left, 9f, 0f), (Key.D, Anchor.Right, -9f, 0f) })
        {
            background.AddKeyBadge(key).At(anchor, x, y);
        }

        // Goes on the zone and not on the drawn disc, so that the thumb may land beside the disc.
        // The run field has to be built by now.
        var stick = zone.Add(new JoystickWithRunField
        {
            joystick = background.Require<WidgetImage>(),
            handle = handle,
            runField = run,
            fadingJoystick = false,
        });
        return stick;
    }

    private static void AddActions(Widget root, TouchWalker walker)
    {
        // Jump, Sit and Shooter are read from the walker here, before its body is active, so they
        // must already be set when Build is called.
        var shooter = walker.Shooter;
        var fire = root.AddDisc("Fire", Icon.Crosshair, 86f).ByRightThumb(40f, 60f);
        // Firing has a component of its own, where the other discs simply call a method of the
        // walker's parts.
        fire.Add(new ShootingButton());
        fire.Keyed(FireKey);
        var counter = root.AddGlass("Ammo", WidgetImage.Round).ByRightThumb(40f, 190f).Sized(110f, 40f);
        counter.AsRow(gap: 6f, Anchor.Centre);
        counter.AddIcon(Icon.Bullets, 20f, Theme.Accent);
        counter.Add(new AmmoCounter { countTmp = counter.AddText("0/0", 20f, bold: true) });

        root.AddDisc("Jump", Icon.Jump, 60f).ByRightThumb(170f, 30f).AsButton(walker.Jump.Jump).Keyed(JumpKey);
        root.AddDisc("Sit", Icon.Crouch, 60f).ByRightThumb(170f, 120f).AsButton(walker.Sit.Sit).Keyed(SitKey);
        // Looks up the weapon at each press, so it follows a change of weapon, and does nothing
        // when there is none in hand.
        root.AddDisc("Reload", Icon.Restart, 52f).ByRightThumb(0f, 250f)
            .AsButton(() => shooter.CurrentWeapon?.Reloading()).Keyed(ReloadKey);

        var weapons = root.AddRow(gap: 10f).Named("Weapons").At(Anchor.Bottom, y: HudParts.Margin);
        weapons.AddDisc("Gun", Icon.Gun, 56f).AsButton(shooter.ChouseGun).Keyed(GunKey);
        weapons.AddDisc("Gravity weapon", Icon.Magnet, 56f).AsButton(shooter.ChouseGravy).Keyed(GravityKey);
    }

    /// <summary>
    /// Returns the two bar images, which Build gives to the walker's health and stamina to drive.
    /// </summary>
    private static (WidgetImage Health, WidgetImage Stamina) AddBars(Widget root)
    {
        var panel = root.AddGlass("Vitals").At(Anchor.TopLeft, HudParts.Margin, -HudParts.Margin).Sized(250f, 0f);
        panel.Pivot = Anchor.TopLeft;
        panel.AsColumn(gap: 6f).Padded(new Insets(12f, 10f));
        var health = panel.AddRow(gap: 8f);
        health.AddIcon(Icon.Heart, 20f, Theme.Danger);
        var healthBar = health.AddBar(Theme.Danger, track => track.Sized(0f, 12f).Growing());
        var stamina = panel.AddRow(gap: 8f);
        stamina.AddIcon(Icon.Bolt, 20f, Theme.Accent);
        var staminaBar = stamina.AddBar(Theme.Accent, track => track.Sized(0f, 9f).Growing());
        return (healthBar, staminaBar);
    }

    private static void AddDeathScreen(Widget root)
    {
        // Stays active while the veil inside it is hidden, so the DeathScreen component on it
        // isn't switched off along with what it shows.
        var holder = root.AddChild("Death screen").Stretched();
        var veil = holder.AddBox(Palette.Maroon.Darker(0.55f) with { A = 0.7f }, radius: 0f).Named("Veil").Stretched().Hidden();
        // Stops touches at the veil, so the stick and buttons beneath can't be used until the
        // restart.
        veil.Widget.BlocksPointer = true;
        veil.Widget.AddText("Knocked flat", 56f, bold: true).Centred().Widget.At(Anchor.Centre, y: 60f);
        // Made before the button, which needs its RestartGame method.
        var screen = holder.Add(new Dravo.DeathScreen { _animation = veil.Widget });
        veil.Widget.AddButton("Start again", screen.RestartGame, Tone.Primary, Icon.Restart)
            .At(Anchor.Centre, y: -40f).Sized(240f, Theme.ControlHeight).Keyed(RestartKey);
    }

    /// <summary>
    /// Takes an array of sticks, so one panel can set several; Build passes just the one.
    /// </summary>
    private static Settings AddSettings(Widget root, TouchWalker walker, Joystick[] sticks)
    {
        var panel = root.AddPanel().Named("Settings panel").At(Anchor.Centre).Sized(520f, 0f);
        panel.AsColumn(gap: 10f);
        panel.AddHeading("Controls");
        var sensitivity = panel.AddSetting("Look speed").AddSlider("Look speed");
        var turn = panel.AddSetting("Turn smoothing").AddSlider("Turn smoothing");
        var pitch = panel.AddSetting("Tilt smoothing").AddSlider("Tilt smoothing");
        var fixedStick = panel.AddSetting("Stick stays put").AddToggle("Stick stays put");
        var fading = panel.AddSetting("Stick fades away").AddToggle("Stick fades away");
        // Sits on the very panel that it holds as its settings field, and gets the parts of the
        // walker that the sliders and toggles act on.
        var settings = panel.Add(new Settings
        {
            joysticks = sticks,
            controller = walker.Movement,
            cameraRotation = walker.View,
            settingsField = panel.SceneObject,
            sensivity = sensitivity,
            cameraSpeedSmoothX = turn,
            cameraSpeedSmoothY = pitch,
            fixedJoystickState = fixedStick,
            fadingJoystickState = fading,
        });
        // Calls the same method as the corner disc, so that one method has to serve for both
        // opening and closing.
        panel.AddButton("Done", settings.EnableSettings, Tone.Primary, Icon.Check);
        // Switched off last, once it is complete, so the HUD starts with the panel closed.
        panel.SceneObject.Active = false;
        return settings;
    }

    /// <summary>
    /// Opacity rises with the distance from the middle, between 0.35 and 0.75, so the centre stays
    /// clear. Halfway along a side the distance is 0.5, which gives 0.375, smoothed to about 0.32
    /// and so an alpha of 0.19. A corner, at about 0.71, comes to 0.58.
    /// </summary>
    private static Sprite Edges(Colour colour) => new(Picture.Paint(160, 90, point =>
        colour with { A = 0.6f * Maths.SmoothStep(Maths.Fraction(0.35f, 0.75f, (point - Anchor.Centre).Length())) }));
}
