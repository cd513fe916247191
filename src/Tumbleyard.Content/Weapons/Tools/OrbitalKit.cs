/*
 * Builds the radio, the marker that is thrown and the strike that falls on it. Build makes the
 * weapon with a small marker in the left hand. BuildMarker makes the real one, a template that
 * PlayerRig also uses as the player's grenade. Its GrenadeOrbitalStrike rule holds an inactive
 * "Inbound" panel, which AddWarnings and AddCountdown fill with beams, sounds, a sight and a
 * timer, storing in the rule the parts that it must update.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Sounds;
using Tumbleyard.Tools;
using static Tumbleyard.Content.Modelling.Palette;
using static Tumbleyard.Content.Weapons.ToolKit;

namespace Tumbleyard.Content.Weapons;

/// <summary>The orbital strike: a radio with a dish, the marker that is thrown, and what comes down on it.</summary>
internal static class OrbitalKit
{
    /// <summary>
    /// The rule, the blast and the sight on the ground all take their size from this, so the
    /// warning matches the strike.
    /// </summary>
    private const float StrikeRadius = 20f;     // m
    private const float MarkerSize = 0.36f;     // m

    /// <summary>
    /// Also the place of the marker in the radio's hand. It must stay above Design, whose
    /// initialiser reads it; further down it would still be zero at that time.
    /// </summary>
    private static readonly Vector3 s_leftHand = new(-0.42f, -0.02f, 0.06f);

    /// <summary>
    /// Drawn on a grid of 100 units with the middle at 50. On the ground the picture is 40 m wide,
    /// so a unit is 0.4 m and the outer ring, at 48.5 units, lies 19.4 m out.
    /// </summary>
    private static readonly Sprite s_sight = new(new Painter(256)
        .Fill(Figure.Disc(50, 50, 49), Red with { A = 0.12f })
        .Fill(Figure.Disc(50, 50, 48.5f).Edge(1.6f).With(Figure.Disc(50, 50, 9).Edge(1f)), Red)
        .Fill(Figure.Box(50, 27, 1, 22, 0).With(Figure.Box(50, 73, 1, 22, 0)), Red)
        .Fill(Figure.Box(27, 50, 22, 1, 0).With(Figure.Box(73, 50, 22, 1, 0)), Red)
        .ToPicture());

    public static readonly WeaponDesign Design = new("Orbital Strike", radio =>
    {
        radio.Grip(Charcoal);
        radio.Block(Navy, 0.12f, 0.11f, 0.11f, -0.03f, 0.05f);
        radio.Box(Lime, 0.09f, 0.055f, 0.004f).Glowing(0.7f).At(0f, 0.125f, -0.031f);
        radio.Torus(Forest, 0.018f, 0.002f).Sides(12).Turned(90f, 0f, 0f).At(0f, 0.125f, -0.034f);
        radio.Sphere(Red, 0.006f).Glowing().At(0f, 0.125f, -0.034f);
        radio.Barrel(Yellow, 0.008f, 0.078f, -0.036f, -0.02f).Repeated(2, 0.03f, 0f, 0f).Mirrored();
        radio.Rod(Silver, 0.005f, new(0.035f, 0.16f, 0.02f), new(0.035f, 0.21f, 0.03f));
        radio.Cylinder(White, 0.012f, 0.026f, 0.055f).Sides(12).Turned(40f, 0f, 0f).At(0.035f, 0.218f, 0.036f);
        radio.Rod(Red, 0.003f, new(0.035f, 0.22f, 0.038f), new(0.035f, 0.27f, 0.08f));
    })
    {
        Muzzle = new(0f, Bore, 0.1f),
        LeftHand = s_leftHand,
        Kick = 0f,
    };

    private static Model Marker => Model.Shared("Strike marker", m =>
    {
        m.Box(Charcoal, MarkerSize, MarkerSize, MarkerSize).Bevel(0.06f);
        m.Box(Yellow, 1.03f * MarkerSize, 0.07f, 1.03f * MarkerSize).Bevel(0.03f);
        // One stud below and one above: the first is at -0.144, and the repeat adds 0.288 to reach
        // +0.144. With a radius of 0.09 they stand out 0.054 m from the box.
        m.Sphere(Red, 0.09f).Glowing().At(0f, -MarkerSize / 2.5f, 0f).Repeated(2, 0f, MarkerSize / 1.25f, 0f);
    });

    public static WeaponOrbitalStrike Build()
    {
        var radio = WeaponBuilder.Build(Design, new WeaponOrbitalStrike { shotCount = 0 });

        // The same model as the thrown marker, at a fifth of its size: 0.36 m becomes 0.072 m,
        // which fits a hand. It is kept in the weapon so that it can be hidden.
        radio._grenadeRenderer = radio.AddPart("Marker", Marker, s_leftHand + Vector3.Up * 0.05f).SceneObject;
        radio._grenadeRenderer.Transform.LocalScale = new Vector3(0.2f);
        return radio;
    }

    public static Template BuildMarker()
    {
        var marker = new SceneObject("Strike Marker") { Layer = Layers.Garbage };
        Marker.ShowOn(marker);
        marker.AddTracer(Red, width: 0.15f, seconds: 0.4f);
        marker.Add(new BoxCollider { Size = new Vector3(MarkerSize), Surface = new(Friction: 1.4f, Bounce: 0.15f) });
        marker.Add(new Body { Mass = 3.6f, Drag = 0.25f, AngularDrag = 3f });

        // Added before the helpers run, because they write their beams and widgets into it.
        var rule = marker.Add(new GrenadeOrbitalStrike
        {
            radius = StrikeRadius,
            impactSound = marker.AddSound(Sfx.HitMetal),
            explosionPrefab = BuildStrike(),
            _inboundPanel = marker.AddChild("Inbound"),
        });

        // Turned off before it is filled, so the alarm, the beams and the countdown wait until the
        // panel is activated.
        rule._inboundPanel.Active = false;
        AddWarnings(rule._inboundPanel, rule);
        AddCountdown(rule._inboundPanel, rule);
        return new Template(marker);
    }

    /// <summary>
    /// The huge explosion is turned by 90 degrees about X, so that its forward axis is vertical.
    /// </summary>
    private static Template BuildStrike() => Blast(Fx.SkyLance, StrikeRadius, speed: 26f, strike =>
        strike.AddEffect(Fx.HugeExplosion, eulerAngles: new Vector3(90f, 0f, 0f), scale: 1.2f, playing: true));

    private static void AddWarnings(SceneObject inbound, GrenadeOrbitalStrike rule)
    {
        // A wide, faint beam around a narrow, solid one, which reads as a ray with a glow.
        rule._rays =
            [inbound.AddChild("Glow").AddBeam(Red with { A = 0.35f }, 1.4f), inbound.AddChild("Ray").AddBeam(Red, 0.35f)];
        inbound.AddPlayingSound(Sfx.Alarm, reach: 5f);
        inbound.AddPlayingSound(Sfx.BeamLoop, reach: 3f);

        // Laid flat on the ground by the turn about X. The spinner works about the sight's own Z
        // axis, now vertical, and takes 360 / 25 = 14.4 s for a turn.
        var sight = inbound.AddChild("Sight", eulerAngles: new Vector3(90f, 0f, 0f));
        sight.AddDecal(s_sight, new Vector2(2f * StrikeRadius));
        sight.Add(new Spinner { Speed = new Vector3(0f, 0f, 25f) });
        sight.Add<PopsUp>();
    }

    private static void AddCountdown(SceneObject inbound, GrenadeOrbitalStrike rule)
    {
        // Four metres above the marker, to keep the panel clear of the object and the ground.
        var canvas = Canvas.On(inbound.AddChild("Countdown", Vector3.Up * 4f), CanvasOrder.World, CanvasSpace.Pinned);
        var panel = canvas.Sized(220f, 58f).AddGlass("Panel").Stretched().AsColumn(gap: 4f).Padded(new Insets(14f, 9f));
        var heading = panel.AddChild("Heading").AsRow(gap: 8f, Anchor.Centre);

        // A round dial that empties or fills clockwise. It goes into the rule along with the text
        // and the bar, since their values change while the strike is on its way.
        rule._inboundValue = heading.AddBox(Theme.Danger, WidgetImage.Round).Sized(20f, 20f);
        rule._inboundValue.FillDirection = FillDirection.Clockwise;
        rule._inboundTime = heading.AddText("", 20f, bold: true);
        rule._inboundLine = panel.AddBar(Theme.Danger);
    }
}
