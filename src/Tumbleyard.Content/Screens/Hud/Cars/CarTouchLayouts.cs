/*
 * Builds the touch controls for driving. Build makes up to three steering layouts, each hidden at
 * first and listed in a MobileUI, which also gets the button and the label for changing between
 * them. Pedals, hand brake and boost are added to the root and not to a layout, so they are there
 * whichever steering is chosen. The layouts share one steering control, so the car is steered
 * through the same input in each case.
 */
using Torrak;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Hud;

namespace Tumbleyard.Content.Screens;

/// <summary>The phone's ways of driving: pedals under the right thumb, and a choice of steering under the left.</summary>
internal static class CarTouchLayouts
{
    private const float WheelSize = 230f;
    private const float ArrowSize = 84f;

    private static readonly InputControl s_steering = P1Input.PadControlOf("Steer");

    private static readonly Sprite s_wheel = new(new Painter(256)
        .Fill(Figure.Disc(50, 50, 42).Edge(11).With(Figure.Box(50, 52, 80, 11)).With(Figure.Box(50, 70, 11, 40)), Theme.Card)
        .Fill(Figure.Disc(50, 52, 15), Theme.Card)
        .Fill(Figure.Disc(50, 52, 7), Theme.Muted)
        .Tint(Figure.Box(50, 8, 7, 16), Theme.Accent)
        .Outline(1.2f, Theme.Muted)
        .ToPicture());

    /// <returns>The boost button.</returns>
    public static Widget Build(Widget view)
    {
        var root = view.AddChild("Touch controls").Stretched();
        // Made before the layouts, because AddLayout appends to its list. The order of the calls
        // is the order of the list: wheel, arrows, then tilt.
        var layouts = root.Add(new MobileUI());

        AddWheel(AddLayout("Wheel"));
        AddArrows(AddLayout("Arrows"));
        // Offered only when the device gives an accelerometer reading at this moment. The layout
        // holds no widgets, just the component that steers.
        if (Accelerometer.Reading is not null) AddLayout("Tilt").Add(new AccelerometerControl { Control = s_steering });

        // Accelerating and braking are separate controls, and the pedals also get opposite
        // directions, 1 and -1.
        AddPedal(root, "Accelerate", Icon.Up, "Acceleration", way: 1f).ByRightThumb(0f, 0f).Sized(104f, 176f);
        AddPedal(root, "Brake", Icon.Down, "BrakeReverse", way: -1f).ByRightThumb(86f, 0f).Sized(120f, 116f);
        root.AddCarButton("Hand brake", Icon.HandBrake, "HandBrake", CarKeys.HandBrake, 56f).ByRightThumb(101f, 96f);

        var options = root.AddColumn(gap: 8f).At(Anchor.TopLeft, HudParts.Margin, -160f).Sized(150f, 0f);
        layouts.CurrentControlText = AddOption(options, "Next layout", Icon.Rotate);
        // The label's parent is the whole option, icon and frame included, so a tap anywhere on it
        // counts and not just one on the text.
        layouts.SelectNextControl = layouts.CurrentControlText.Transform.Parent!.Widget.Add(new CustomButton()).Widget.AsButton();

        var frameRate = AddOption(options, "Frame rate", Icon.Clock);
        frameRate.Transform.Parent!.Widget.Add(new TargetFrameSwitch { CurrentFpsText = frameRate });
        return root.AddCarButton("Boost", Icon.Bolt, "Boost", CarKeys.Boost, 56f).ByRightThumb(9f, 138f);

        Widget AddLayout(string name)
        {
            // Nothing here shows a layout; each is hidden until something else turns it on.
            var layout = root.AddChild(name).Stretched().Hidden();
            layouts.AllControls.Add(layout.SceneObject);
            return layout;
        }
    }

    /// <summary>
    /// Returns the label with no text in it, for its caller to pass to the component that writes
    /// it. Callers reach the option itself as the label's parent.
    /// </summary>
    private static Label AddOption(Widget parent, string name, Icon icon)
    {
        var option = parent.AddGlass(name, WidgetImage.Round).AsRow(gap: 8f).Padded(new Insets(14f, 0f)).Sized(0f, 44f);
        option.AddIcon(icon, 18f);
        return option.AddText("", Theme.SmallSize, bold: true);
    }

    private static Widget AddPedal(Widget parent, string name, Icon icon, string action, float way)
    {
        var pedal = parent.AddGlass(name, radius: 24f);
        pedal.AddIcon(icon, 44f);
        return pedal.Add(new OnScreenButtonCustom { Control = P1Input.PadControlOf(action), dir = way }).Widget;
    }

    private static void AddWheel(Widget layout)
    {
        var column = layout.AddChild("Steering column").At(Anchor.BottomLeft, HudParts.Margin, 12f).Sized(WheelSize, WheelSize);
        // The component goes on the picture, inside a column that fixes its place and size on
        // screen.
        column.AddPicture(s_wheel).Named("Steering wheel").Stretched().Widget
            .Add(new SteerWheelControlUI { Control = s_steering, MaxSteerWheelAngle = 120f });
    }

    private static void AddArrows(Widget layout)
    {
        var row = layout.AddRow().At(Anchor.BottomLeft, HudParts.Margin, HudParts.Margin);
        AddArrow("Steer left", Icon.Left, -1f);
        AddArrow("Steer right", Icon.Right, 1f);

        // Both arrows work the steering control, and the sign of the scale tells left from right.
        void AddArrow(string name, Icon icon, float way) =>
            row.AddDisc(name, icon, ArrowSize).Add(new OnScreenTriggerEnterExit { Control = s_steering, Scale = way });
    }
}
