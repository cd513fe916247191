/*
 * Builds the controls shown while driving, for touch or for keys. Build makes the view through
 * AddView, adds the row of extra buttons and the trailer pill, and then fills a driving area with
 * either CarTouchLayouts or a small key pad. The parts that are switched later are gathered in a
 * CarButtons, and the view itself goes to the GameController that is returned. Each car button
 * works a named control of the player's input, so touch and key layouts feed the same actions.
 */
using Torrak;
using Tumbleyard.Hud;
using Tumbleyard.PlayerCharacter;

namespace Tumbleyard.Content.Screens;

/// <summary>The controls that are shown in a car. The instruments come with the driving rig.</summary>
internal static class CarHud
{
    /// <summary>Adds the car's view, and the session that shows it.</summary>
    public static GameController Build(Widget parent)
    {
        var view = AddView(parent, "Car");

        var extras = view.AddRow(gap: 10f).Named("Car buttons");
        if (Application.IsTouch) extras.At(Anchor.TopRight, -HudParts.Margin, -96f);
        else extras.At(Anchor.BottomLeft, 204f, HudParts.Margin + 4f);

        extras.AddCarButton("Change view", Icon.Eye, "ChangeView", CarKeys.ChangeView);
        extras.AddCarButton("Lights", Icon.Lamp, "Lights", CarKeys.Lights);
        extras.AddCarButton("Back on the wheels", Icon.Restart, "ResetCar", CarKeys.Reset);

        var trailer = view.AddPill("Trailer", Icon.Chain, CarKeys.Trailer).At(Anchor.Right, -HudParts.Margin, 40f).Hidden();
        trailer.Add(new OnScreenButtonCustom { Control = P1Input.PadControlOf("ConnectTrailer") });

        var driving = view.AddChild("Driving").Stretched();
        // Must be made before the key pad, which adds the hand brake to Driving and sets Boost.
        // With touch, Boost is the button that the layouts return.
        var buttons = view.Add(new CarButtons { Driving = [driving.SceneObject], Trailer = trailer.SceneObject });
        if (Application.IsTouch) buttons.Boost = CarTouchLayouts.Build(driving).SceneObject;
        else AddKeyPad(driving, extras, buttons);

        // Belongs to the parent and not to the car's view, so hiding the view does not hide this
        // text.
        var timeScale = parent.AddText("", bold: true).Centred().OverWorld().At(Anchor.Top, y: -46f).Hidden();
        return parent.Add(new GameController { carUi = view.SceneObject, TimeScaleText = timeScale });
    }

    /// <summary>A hidden view with what every ground vehicle has: the area that turns its camera, and the way out.</summary>
    public static Widget AddView(Widget parent, string name)
    {
        var view = parent.AddLookArea(name).Hidden();
        view.SceneObject.Tag = Tags.VehicleLook;

        var getOut = view.AddPill("Get out", Icon.Door, KeyBindings.Ride).At(Anchor.TopLeft, HudParts.Margin, -92f);
        // The controller is looked up when the button is pressed; if there is none, nothing
        // happens.
        getOut.AsButton(() => ViewController.Instance?.ActivateCharacter());
        return view;
    }

    /// <param name="action">The name of the driver's action that the button works.</param>
    public static Widget AddCarButton(
        this Widget parent, string name, Icon icon, string action, KeyBinding key, float size = 46f, float scale = 1f)
    {
        // The scale lets two buttons share one control: steering left uses -1 and steering right
        // the default 1, both on "Steer".
        var button = new OnScreenButtonCustom { Control = P1Input.PadControlOf(action), Scale = scale };
        return parent.AddDisc(name, icon, size).Add(button).Keyed(key).Widget;
    }

    private static void AddKeyPad(Widget pad, Widget extras, CarButtons buttons)
    {
        // The distance between columns, and between whole rows. Accelerate, at column 1 and row
        // 1.15, stands 54 to the right of the margin and 62.1 above the row of the brake, which
        // leaves a gap of 16.1 between discs 46 high.
        const float Pitch = 54f;

        Place(1, 1.15f, pad.AddCarButton("Accelerate", Icon.Up, "Acceleration", CarKeys.Accelerate[0]));
        Place(1, 0f, pad.AddCarButton("Brake", Icon.Down, "BrakeReverse", CarKeys.Brake[0]));
        Place(0, 0f, pad.AddCarButton("Steer left", Icon.Left, "Steer", CarKeys.SteerLeft[0], scale: -1f));
        Place(2, 0f, pad.AddCarButton("Steer right", Icon.Right, "Steer", CarKeys.SteerRight[0]));

        var handBrake = extras.AddCarButton("Hand brake", Icon.HandBrake, "HandBrake", CarKeys.HandBrake);
        // Moves the hand brake ahead of the three buttons already in the row; the boost button,
        // added next, stays last.
        handBrake.Transform.SiblingIndex = 0;
        // The hand brake sits in the extras row, outside the driving area, so it has to be listed
        // separately to be switched along with it.
        buttons.Driving.Add(handBrake.SceneObject);
        buttons.Boost = extras.AddCarButton("Boost", Icon.Bolt, "Boost", CarKeys.Boost).SceneObject;

        static void Place(int column, float row, Widget button) =>
            button.At(Anchor.BottomLeft, HudParts.Margin + column * Pitch, HudParts.Margin + 4f + row * Pitch);
    }
}
