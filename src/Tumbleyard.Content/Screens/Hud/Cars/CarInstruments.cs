/*
 * Builds the instruments of a car and hands them to a CarStateUI, which holds the images, texts,
 * angles and colours they are driven by. Build creates that component first, then a row with a
 * column of small gauges beside the dial, and each Add method fills in the fields of its own
 * gauge. Scales are pictures with a clockwise partial fill, and hands are thin boxes on a turning
 * parent. The angles and fills set here must agree with each other, or needle, ticks and coloured
 * scale drift apart.
 */
using Torrak;
using Tumbleyard.Content.Modelling;

namespace Tumbleyard.Content.Screens;

/// <summary>The dial of speed, revs and gear, with the small gauges and the view of the damage beside it.</summary>
internal static class CarInstruments
{
    /// <summary>
    /// Half of this, 86, is the room a hand has from the centre; the longest one reaches 82.
    /// </summary>
    private const float DialSize = 172f;

    /// <summary>Degrees from upright to either end of the scale.</summary>
    private const float HalfSweep = 135f;

    /// <summary>
    /// Painted once and shared by the three layers of the scale, which differ in colour and fill.
    /// </summary>
    private static readonly Sprite s_scale = IconSprites.Paint(Figure.Disc(50, 50, 45).Edge(5));
    private static readonly Sprite s_ring = IconSprites.Paint(Figure.Disc(50, 50, 44).Edge(7));
    private static readonly Sprite s_halfRing = IconSprites.Paint(Figure.Arc(7, 50, 50, 44, 180, 360));

    /// <param name="forTouch">The thumbs have the corners then, so the instruments go between them.</param>
    public static CarStateUI Build(Widget canvas, bool forTouch)
    {
        var gauges = canvas.Add(new CarStateUI
        {
            UpdateSpeedTime = 0.08f,
            LowRpmColor = Theme.Text,
            MediumRpmColor = Theme.Accent,
            HighRpmColor = Theme.Danger,
            FullHPPartColor = Theme.Good,
            HightHPPartColor = Palette.Yellow,
            LowHPPartColor = Theme.Danger,
            DeadPartColor = Theme.Card,
        });

        var row = canvas.AddRow(gap: 8f, Anchor.Bottom);
        // With touch the row is centred at the bottom, and the next line shrinks it to 0.8 of its
        // size; otherwise it stands a margin in from the right corner.
        row.At(forTouch ? Anchor.Bottom : Anchor.BottomRight, forTouch ? 0f : -HudParts.Margin, 16f);
        if (forTouch) row.Transform.LocalScale = new Vector3(0.8f);

        var side = row.AddColumn(gap: 6f).Sized(72f, 0f);
        AddBoost(side, gauges);
        AddTurbo(side, gauges);
        AddParts(side, gauges);
        AddDial(row, gauges);
        return gauges;
    }

    private static void AddDial(Widget parent, CarStateUI gauges)
    {
        var dial = parent.AddGlass("Dial", WidgetImage.Round).Sized(DialSize, DialSize);
        (gauges.ZeroRpmArrowAngle, gauges.MaxRpmArrowAnle) = (HalfSweep, -HalfSweep);
        // The needle runs from 135 degrees to -135, which is 270 degrees of a full turn. As a fill
        // that is 135 / 180 = 0.75.
        gauges.MaxRpmFill = HalfSweep / 180f;

        // The order of these three layers matters, as later ones cover earlier ones. The danger
        // colour fills 0.75 of the circle and the card colour 0.66 over it, so the last 12 percent
        // of the sweep keeps the danger colour. The cyan layer starts empty and is the one given
        // to the gauges.
        AddScale(dial, Theme.Danger, gauges.MaxRpmFill);
        AddScale(dial, Theme.Card, 0.88f * gauges.MaxRpmFill);
        gauges.FillTachometrImage = AddScale(dial, Palette.Cyan, 0f);
        // Nine marks make eight equal steps of 33.75 degrees: mark 0 is at 135, mark 4 upright at
        // 0, and mark 8 at -135.
        for (var tick = 0; tick <= 8; tick++)
        {
            var mark = AddHand(dial, Theme.Muted, width: 2f, from: 62f, to: 68f);
            mark.Transform.Parent!.LocalEulerAngles = new Vector3(0f, 0f, Maths.Blend(HalfSweep, -HalfSweep, tick / 8f));
        }

        // AddHand turns these distances from the centre into a box 30 long with its middle at 67.
        gauges.ArrowImage = AddHand(dial, Theme.Text, width: 5f, from: 52f, to: 82f);
        // The parent is what turns, because its middle is the middle of the dial. Turning the
        // image would spin the needle about its own middle.
        gauges.ArrowRotateTransform = gauges.ArrowImage.Transform.Parent!;

        gauges.CurrentSpeedText = dial.AddText("0", 44f, bold: true).Centred().Named("Speed").At(Anchor.Centre, y: 12f);
        gauges.MeasurementUnits = dial.AddText("", Theme.SmallSize, Theme.Muted).Centred().At(Anchor.Centre, y: -21f);
        gauges.GearCircleImage = dial.AddPicture(s_ring).At(Anchor.Bottom, y: 10f).Sized(40f, 40f);
        gauges.CurrentGearText = gauges.GearCircleImage.Widget.AddText("N", 21f, bold: true).Centred().Named("Gear").Stretched();
    }

    private static WidgetImage AddScale(Widget dial, Colour colour, float fill)
    {
        var scale = dial.AddPicture(s_scale).Stretched(new Insets(4f, 4f));
        (scale.Colour, scale.FillDirection, scale.Fill) = (colour, FillDirection.Clockwise, fill);
        // Turns the picture so that its fill begins at the zero end of the scale, where the needle
        // rests, instead of at the top.
        scale.Transform.LocalEulerAngles = new Vector3(0f, 0f, HalfSweep);
        return scale;
    }

    /// <summary>An upright line, on a parent that turns it about the middle of a face.</summary>
    private static WidgetImage AddHand(Widget face, Colour colour, float width, float from, float to) =>
        face.AddChild("Hand").Stretched().AddBox(colour, WidgetImage.Round)
            .At(Anchor.Centre, y: (from + to) / 2f).Sized(width, to - from);

    private static void AddBoost(Widget parent, CarStateUI gauges)
    {
        var boost = parent.AddGlass("Boost left").Sized(0f, 28f).AsRow(gap: 4f).Padded(new Insets(8f, 0f));
        boost.AddIcon(Icon.Bolt, 14f, Theme.Accent);
        gauges.BoostFillImage = boost.AddBar(Theme.Accent, track => track.Sized(0f, 8f).Growing());
        // The whole gauge is stored, frame and icon included, so that it can be switched as one.
        gauges.BoostStateGO = boost.SceneObject;
    }

    private static void AddTurbo(Widget parent, CarStateUI gauges)
    {
        var turbo = parent.AddGlass("Turbo").Sized(0f, 50f);
        var face = turbo.AddPicture(s_halfRing).At(Anchor.Top, y: -6f).Sized(46f, 46f);
        face.Colour = Theme.Muted;
        turbo.AddText("TURBO", Theme.SmallestSize, Theme.Muted, bold: true).Centred().At(Anchor.Bottom, y: 3f);

        // Starting at -2 lets the needle stick out a little behind its pivot: it is 22 long with
        // its middle at 9. It sweeps from 80 to -80 degrees, just inside the half ring.
        gauges.TurboArrowTransform = AddHand(face.Widget, Palette.Cyan, width: 4f, from: -2f, to: 20f).Transform.Parent!;
        (gauges.TurboStateGO, gauges.ZeroTurboAngle, gauges.MaxTurboAngle) = (turbo.SceneObject, 80f, -80f);
    }

    private static void AddParts(Widget parent, CarStateUI gauges)
    {
        var parts = parent.AddGlass("Damage").Sized(0f, 82f);
        parts.AddBox(Theme.Card, radius: 9f).At(Anchor.Centre).Sized(26f, 66f);

        gauges.MaxLocalDistanceBetweenWheels = 29f;
        // Added after the car's body so that it is drawn over it. It is handed over hidden and
        // centred.
        gauges.WheelImageRef = parts.AddBox(Theme.Good, radius: 3f).Named("Wheel").At(Anchor.Centre).Sized(8f, 16f).Hidden();
        gauges.EngineImage = parts.AddIcon(Icon.Gear, 17f).Named("Engine").At(Anchor.Centre, y: 4f);
    }
}
