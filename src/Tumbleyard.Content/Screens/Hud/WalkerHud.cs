/*
 * Builds the on-foot HUD as a tree of widgets and hands the finished pieces to the components and
 * MainUIManager fields that drive them. Build makes the moving controls first, then what hangs on
 * the "Hands" widget, then the offers in the middle. AddActing depends on order: AddCrosshair
 * fills hud._crosshairImage, which the grab buttons read straight after. AddVitals is a separate
 * entry that Build does not call. The sprites are painted once into static fields and shared by
 * the widgets that show them.
 */
using Pelarvo.Ruskwind.Interface;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.SpawnMenu;

namespace Tumbleyard.Content.Screens;

/// <summary>The HUD on foot: vitals at the top, moving on the left, weapons in the middle, and acting on the right.</summary>
internal static class WalkerHud
{
    /// <summary>
    /// The gun slots, the spawn menu opener and the tool menu all take this height, so that the bar
    /// stays level.
    /// </summary>
    private const float SlotHeight = 62f;

    /// <summary>
    /// The complement of the list, so the mask holds all layers except these five. Both grab
    /// buttons get it, and a layer added to the game counts as in the way until it is listed here.
    /// </summary>
    private static readonly LayerMask s_inTheBeamsWay =
        ~LayerMask.Of(Layers.IgnoreRaycast, Layers.Character, Layers.FirstPerson, Layers.Debris, Layers.Projectile);

    private static readonly Sprite s_dot = PaintCrosshair(Figure.Disc(50, 50, 10));
    private static readonly Sprite s_portalRing =
        PaintCrosshair(Figure.Oval(50, 50, 24, 38).Edge(7).With(Figure.Disc(50, 50, 6)));
    /// <summary>
    /// A hollow ring of white, which AddGrabGlow tints with the accent colour.
    /// </summary>
    private static readonly Sprite s_grabRing = PaintCrosshair(Figure.Disc(50, 50, 40).Edge(6));

    /// <summary>
    /// Opacity follows the distance from the centre: it climbs smoothly from 0 at distance 0.35 to
    /// 0.65 at 0.75. Halfway, at 0.55, the smooth step gives 0.5 and so an alpha of 0.325. The
    /// middle of the screen thus stays clear for aiming.
    /// </summary>
    private static readonly Sprite s_hurtEdges = new(Picture.Paint(160, 90, static point =>
        Theme.Danger with { A = 0.65f * Maths.SmoothStep(Maths.Fraction(0.35f, 0.75f, (point - Anchor.Centre).Length())) }));

    /// <returns>The button that opens the spawn menu.</returns>
    public static SandBoxButton Build(Widget view, MainUIManager hud, EraseMapButton eraser)
    {
        // The crouch button is a child of the view and not of "Hands", so hiding the hands leaves
        // it standing. That is why FightHud gets its scene object separately below.
        var crouch = AddMoving(view);

        // All that needs the player's own hands, and so goes while an ally is controlled.
        var hands = view.AddChild("Hands").Stretched();
        AddHints(hands);

        var bar = hands.AddRow(gap: 10f).Named("Weapons").At(Anchor.Bottom, y: HudParts.Margin + 4f);
        var opener = SpawnMenuScreen.AddOpener(bar, SlotHeight);
        AddWeaponSlots(bar);

        // Kept in a variable because the grab buttons made in AddActing hold a reference to it, so
        // the bar must be built before them.
        var toolMenu = CarryingPanels.AddToolMenu(bar, view, SlotHeight);
        AddActing(hands, hud, toolMenu);
        ToolHud.AddDetonator(hands);

        // Several can be on offer at once.
        var offers = hands.AddChild("Offers").AsColumn(gap: 8f, Anchor.Centre).At(Anchor.Centre, y: -112f);
        FightHud.Build(view, offers, hands.SceneObject, eraser.SceneObject, crouch.SceneObject);

        // The pill gets no action here, as AsButton without one only adds the click sound. The
        // InCarButton sits on the same widget as the Button.
        var getIn = offers.AddPill("Get in", Icon.Car, KeyBindings.Ride).Hidden();
        hud.inCarButton = getIn.AsButton().Widget.Add(new InCarButton());

        // Starts hidden and without an action as well, but here the hud keeps the Button itself.
        var launch = offers.AddPill("Start the show", Icon.Star, KeyBindings.Use).Hidden();
        hud._christmasControlButton = launch.AsButton();
        return opener;
    }

    /// <summary>
    /// Returns the root that holds both the hurt flush and the panel, so switching that one object
    /// shows or hides the two together.
    /// </summary>
    public static SceneObject AddVitals(Widget parent)
    {
        var view = parent.AddChild("Player").Stretched();
        var flush = AddHurtFlush(view);

        // The height of 0 leaves that side to the column, so the panel is as tall as its rows
        // need.
        var panel = view.AddGlass("Vitals").At(Anchor.TopLeft, HudParts.Margin, -16f).Sized(232f, 0f);
        panel.AsColumn(gap: 3f).Padded(new Insets(12f, 9f));

        var health = panel.AddRow(gap: 8f);
        health.AddIcon(Icon.Heart, 20f, Theme.Danger);
        // The callback sizes the dark track, while the returned image is the coloured fill inside
        // it. VitalsView needs the fill.
        var healthBar = health.AddBar(Theme.Danger, track => track.Sized(0f, 12f).Growing());
        var healthText = health.AddText("", 18f, bold: true).Aligned(Anchor.Right).Named("Health").Sized(44f, 0f);

        // VitalsView gets this row as well as its bar, so icon, bar and caption can be switched as
        // one.
        var fuel = panel.AddRow(gap: 8f);
        fuel.AddIcon(Icon.Flame, 20f, Palette.Cyan);
        var fuelBar = fuel.AddBar(Palette.Cyan, track => track.Sized(0f, 7f).Growing());
        fuel.AddText("FUEL", Theme.SmallestSize, Theme.Muted, bold: true).Aligned(Anchor.Right).Sized(44f, 0f);

        panel.Add(new VitalsView
        {
            healthTmp = healthText,
            healthBar = healthBar,
            fuelBar = fuelBar,
            fuelRow = fuel.SceneObject,
            hurtFlush = flush,
        });
        return view.SceneObject;
    }

    /// <summary>The red edges that show at a hurt. They start clear.</summary>
    public static WidgetImage AddHurtFlush(Widget view)
    {
        var flush = view.AddPicture(s_hurtEdges, covers: true).Named("Hurt").Stretched();
        flush.Alpha = 0f;
        return flush;
    }

    /// <summary>
    /// The fill is white so that a widget's colour can tint it, and the dark outline keeps the
    /// figure visible against a bright world.
    /// </summary>
    public static Sprite PaintCrosshair(Figure figure) =>
        new(new Painter(96).Fill(figure, Colour.White).Outline(4f, Theme.Ink with { A = 0.8f }).ToPicture());

    private static void AddHints(Widget view)
    {
        var hints = view.AddChild("Hints").Stretched();
        // Made ahead of the initializer because it is used twice, as the hint and as the source of
        // its label. The last label found is the step's text, since Hint adds the key badge first.
        // The search must include hidden objects, because the hint starts hidden.
        var toolUse = Hint((KeyBindings.Fire, ""));
        hints.Add(new NextStepHint
        {
            OpenMenu = Hint((KeyBindings.SpawnMenu, "Open <b>Spawn</b> and pick a fighter or a prop")),
            Place = Hint((KeyBindings.Fire, "Aim at the ground and fire to <b>place</b> your pick")),
            DrawGun = Hint((KeyBindings.MainGun, "Draw your gun, then"), (KeyBindings.Fire, "fire to <b>start the fight</b>")),
            Fire = Hint((KeyBindings.Fire, "Fire to <b>start the fight</b>")),
            Recapture = Hint((KeyBindings.Fire, "on the world to play on, or"), (KeyBindings.Settings, "for the menu")),
            WavesAreComing = Hint((KeyBindings.MainGun, "Draw your gun: <b>the waves are coming</b>")),
            ToolUse = toolUse,
            ToolUseText = toolUse.GetAllInChildren<Label>(includeHidden: true)[^1],
            DescribeTool = ToolHud.TipForToolInHand,
        });

        // Makes one hidden pill, with a key badge and a text for each step. The pills all share
        // the same spot, so two shown at once would overlap.
        SceneObject Hint(params (KeyBinding Binding, string Text)[] steps)
        {
            var line = hints.AddGlass("Hint", WidgetImage.Round).At(Anchor.Bottom, y: 142f).Sized(0f, 40f).Hidden();
            line.AsRow(gap: 8f).Padded(new Insets(18f, 0f));
            foreach (var (binding, text) in steps)
            {
                // Badge before text: ToolUseText relies on the text being the last label of its
                // hint.
                line.AddKeyBadge(binding.Key);
                line.AddText(text);
            }

            return line.SceneObject;
        }
    }

    /// <returns>The crouch button, which is of no use to an ally.</returns>
    private static Widget AddMoving(Widget view)
    {
        view.AddMoveStick();

        var stances = view.AddRow().At(Anchor.BottomLeft, HudParts.Margin + 118f * HudParts.Scale, HudParts.Margin + 4f);
        AddAction(stances, CharacterAction.Run, Icon.Run, KeyBindings.Run, 46f);
        var crouch = AddAction(stances, CharacterAction.Crouch, Icon.Crouch, KeyBindings.Crouch, 46f);

        // The jet pack loop is created at volume 0, so it is silent until something raises the
        // volume. JumpButton holds it for that.
        var jump = view.AddDisc("Jump", Icon.Jump).ByRightThumb(0f, 4f).Keyed(KeyBindings.Jump);
        jump.Add(new JumpButton { jetpackSound = jump.SceneObject.AddAmbience(Sfx.JetPackLoop, volume: 0f) });
        return crouch;
    }

    /// <summary>
    /// The object is named after the enum value, such as "Run". The widget is returned, not the
    /// component, so that callers can still place it.
    /// </summary>
    private static Widget AddAction(Widget parent, CharacterAction action, Icon icon, KeyBinding binding, float size) =>
        parent.AddDisc($"{action}", icon, size).Add(new CharacterActionButton { Action = action }).Keyed(binding).Widget;

    /// <summary>
    /// The panel component goes on the bar before the slots exist, because the slots' click
    /// handlers are methods of that instance. Its image and frame fields are then filled as each
    /// slot is built.
    /// </summary>
    private static void AddWeaponSlots(Widget bar)
    {
        var panel = bar.Add(new ChangeWeaponPanel());

        var gun = bar.AddGlass("Main gun").Sized(96f, SlotHeight).AsRow(gap: 4f, Anchor.Centre).Padded(new Insets(10f, 0f));
        panel.currentWeaponImage = gun.AddIcon(Icon.Gun).Sized(76f, 76f);
        panel.mainGunFrame = gun.AddChoiceFrame().SceneObject;
        gun.AsButton(panel.MainGunButtn_OnClick).Keyed(KeyBindings.MainGun);

        var gravity = bar.AddGlass("Gravity gun").Sized(200f, SlotHeight).AsRow(gap: 6f).Padded(new Insets(8f, 0f));
        SpawnMenuScreen.AddChoice(gravity, "Gravity gun");
        panel.gravyGunFrame = gravity.AddChoiceFrame().SceneObject;
        gravity.AsButton(panel.GravyGun_OnClick).Keyed(KeyBindings.GravityGun);
    }

    /// <returns>The four marks that show a gun's spread.</returns>
    private static SceneObject AddCrosshair(Widget view, MainUIManager hud)
    {
        // The dot is not part of the returned object, so it does not go along with the marks when
        // _gunControls are switched.
        hud._crosshairImage = view.AddPicture(s_dot).Named("Crosshair").Sized(36f, 36f);
        (hud._defaultCrosshair, hud._portalCrosshair) = (s_dot, s_portalRing);

        // The marks hang on the edges of this one widget, so resizing it moves all four apart or
        // together.
        var marks = view.AddChild("Spread").Sized(30f, 30f);
        foreach (var side in new[] { Anchor.Top, Anchor.Bottom, Anchor.Left, Anchor.Right })
        {
            // Top and bottom share the centre's X, so they become 4.5 wide and 11 high. Left and
            // right get the same sizes swapped.
            var upright = side.X == Anchor.Centre.X;
            var mark = marks.AddBox(Theme.Text, radius: 2f).At(side).Sized(upright ? 4.5f : 11f, upright ? 11f : 4.5f);
            (mark.Border, mark.BorderColour) = (1.2f, Theme.Ink);
        }

        // Crouching takes the default of 32 down to 24, which is exactly the lower bound in
        // minMaxScale, so change these numbers together. The spread curve is a straight line: an
        // input of 4 adds 15.
        view.Add(new Crosshair
        {
            crosshairCanvasGroup = marks,
            mainRectTransform = marks,
            dotCanvasGroup = hud._crosshairImage.Widget,
            minMaxScale = new Vector2(24f, 110f),
            defaultScale = 32f,
            jumpingScaleAddition = 26f,
            crouchingScaleAddition = -8f,
            movementScaleAddition = 12f,
            spreadIncrease = Curve.Linear((0f, 0f), (8f, 30f)),
        });
        return marks.SceneObject;
    }

    /// <summary>
    /// Starts fully transparent. Each grab button gets a glow of its own from a separate call.
    /// </summary>
    private static WidgetImage AddGrabGlow(Widget view) =>
        view.AddChild("Glow").Sized(34f, 34f).Add(new WidgetImage { Sprite = s_grabRing, Colour = Theme.Accent with { A = 0f } });

    /// <summary>
    /// The width of 0 lets the pill fit its digits. Both number labels start empty and are filled
    /// by the components placed on them.
    /// </summary>
    private static Widget AddAmmunition(Widget view)
    {
        var count = view.AddGlass("Ammunition", WidgetImage.Round).ByRightThumb(60f, 88f).Sized(0f, 38f);
        count.AsRow(gap: 5f).Padded(new Insets(16f, 0f));
        count.AddText("", 22f, bold: true).Named("Rounds").Widget.Add(new TextAmmunitionCurrent());
        count.AddText("/", colour: Theme.Muted);
        count.AddText("", colour: Theme.Muted).Widget.Add(new TextAmmunitionTotal());
        return count;
    }

    private static void AddActing(Widget view, MainUIManager hud, ToolMenuView toolMenu)
    {
        var tools = CarryingPanels.AddTools(view);
        var marks = AddCrosshair(view, hud);
        var fire = view.AddDisc("Fire", Icon.Crosshair, 72f).ByRightThumb(66f, 4f).Keyed(KeyBindings.Fire);
        fire.SceneObject.Tag = Tags.ShootButton;
        hud._shootButton = fire.Add(new ShootButton()).SceneObject;

        var carry = view.AddDisc("Carry", Icon.Hand).ByRightThumb(152f, 4f).Keyed(KeyBindings.Carry);
        // Hurl has the place, size and key of the fire button, and carry shares its place and key
        // with aim. Whoever shows one of a pair must hide the other, or both answer the same key.
        var hurl = view.AddDisc("Hurl", Icon.Hand, 72f).ByRightThumb(66f, 4f).Keyed(KeyBindings.Fire).Hidden();
        // A second key for the same button, added without a badge, since Keyed already shows the
        // first.
        hurl.Add(KeyBindings.Carry.NewHotkey());
        hud._gravityGunControls = [MakeGrab(carry, WeaponSlots.GravityGun)];
        hud._pushGunMoveButton = MakeGrab(hurl, WeaponSlots.PushGun);

        hud._gunControls =
        [
            marks,
            AddAmmunition(view).SceneObject,
            AddAction(view, CharacterAction.Aim, Icon.Eye, KeyBindings.Carry, 52f).ByRightThumb(152f, 4f).SceneObject,
            AddAction(view, CharacterAction.Reload, Icon.Bullets, KeyBindings.Reload, 46f).ByRightThumb(3f, 84f).SceneObject,
        ];

        // The two grab buttons differ in disc, slot and glow, and share the tools, tool menu and
        // mask. AddCrosshair must have run before this is called.
        SceneObject MakeGrab(Widget disc, int slot) => disc.Add(new GravyButton
        {
            slot = slot,
            layerMask = s_inTheBeamsWay,
            crossHair = hud._crosshairImage.Widget,
            glowImg = AddGrabGlow(view),
            _gravyGunUI = tools,
            _toolMenu = toolMenu,
        }).SceneObject;
    }
}
