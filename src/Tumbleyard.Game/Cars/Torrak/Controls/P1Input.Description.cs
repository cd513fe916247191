/*
 * Describes as data which keys, pointer movements and gamepad controls work each action of a car.
 * P1Input parses this constant once into the static description that its instances are built from.
 * From that description InputActions finds each action by name, PadControlOf picks the gamepad
 * control that an on-screen button feeds, and KeysOf lists an action's keys. An edit here
 * therefore reaches all three, and the compiler checks none of the names or paths, as they are
 * only text to it.
 */
namespace Torrak;

// The bindings. The table of keys, the badges and the on-screen controls all read them from here.
public sealed partial class P1Input
{
    /// <summary>
    /// Names are matched as strings. An action must be spelt like its property in InputActions and
    /// stay in the map "Input", or creating a P1Input throws; the schemes are likewise looked up as
    /// "Gamepad" and "Keyboard". PadControlOf takes an action's first gamepad control and throws if
    /// there is none, so the order of bindings counts. The two sides of a Steer composite give
    /// KeysOf its sign: 1 yields D and the right arrow, -1 yields A and the left arrow. Pitch
    /// shares the left stick with Steer, so its deadzone keeps a slight vertical drift from
    /// pitching the car while steering.
    /// </summary>
    private const string Json = """
        {
          "name": "P1Input",
          "schemes": [
            { "name": "Gamepad", "devices": ["<Gamepad>"] },
            { "name": "Keyboard", "devices": ["<Keyboard>", "<Mouse>"] }
          ],
          "maps": [{ "name": "Input", "actions": [
            { "name": "Acceleration", "type": "value", "bindings": [
              { "path": "<Keyboard>/w", "schemes": ["Keyboard"] },
              { "path": "<Keyboard>/upArrow", "schemes": ["Keyboard"] },
              { "path": "<Gamepad>/rightTrigger", "schemes": ["Gamepad"] }
            ] },
            { "name": "BrakeReverse", "type": "value", "bindings": [
              { "path": "<Keyboard>/s", "schemes": ["Keyboard"] },
              { "path": "<Keyboard>/downArrow", "schemes": ["Keyboard"] },
              { "path": "<Gamepad>/leftTrigger", "schemes": ["Gamepad"] }
            ] },
            { "name": "Steer", "type": "value", "bindings": [
              { "composite": "1D Axis", "schemes": ["Keyboard"],
                "negative": [{ "path": "<Keyboard>/a" }], "positive": [{ "path": "<Keyboard>/d" }] },
              { "composite": "1D Axis", "schemes": ["Keyboard"],
                "negative": [{ "path": "<Keyboard>/leftArrow" }], "positive": [{ "path": "<Keyboard>/rightArrow" }] },
              { "path": "<Gamepad>/leftStick/x", "schemes": ["Gamepad", "Keyboard"] }
            ] },
            { "name": "Pitch", "type": "button", "bindings": [
              { "composite": "1D Axis", "schemes": ["Gamepad", "Keyboard"],
                "negative": [
                  { "path": "<Keyboard>/numpad2" },
                  { "path": "<Gamepad>/leftStick/down", "processor": "AxisDeadzone(min=0.3,max=0.6)" }
                ],
                "positive": [
                  { "path": "<Keyboard>/numpad8" },
                  { "path": "<Gamepad>/leftStick/up", "processor": "AxisDeadzone(min=0.3,max=0.6)" }
                ] }
            ] },
            { "name": "HandBrake", "type": "button", "bindings": [
              { "path": "<Keyboard>/space", "schemes": ["Keyboard"] },
              { "path": "<Gamepad>/buttonEast", "schemes": ["Gamepad"] }
            ] },
            { "name": "NextGear", "type": "button", "bindings": [
              { "path": "<Keyboard>/leftShift", "schemes": ["Keyboard"] },
              { "path": "<Keyboard>/rightShift", "schemes": ["Keyboard"] },
              { "path": "<Gamepad>/rightShoulder", "schemes": ["Gamepad"] }
            ] },
            { "name": "PrevGear", "type": "button", "bindings": [
              { "path": "<Keyboard>/leftCtrl", "schemes": ["Keyboard"] },
              { "path": "<Keyboard>/rightCtrl", "schemes": ["Keyboard"] },
              { "path": "<Gamepad>/leftShoulder", "schemes": ["Gamepad"] }
            ] },
            { "name": "Lights", "type": "button", "bindings": [
              { "path": "<Keyboard>/l", "schemes": ["Keyboard"] },
              { "path": "<Gamepad>/leftStickPress", "schemes": ["Gamepad"] }
            ] },
            { "name": "LeftTurnSignal", "type": "button", "bindings": [
              { "path": "<Keyboard>/q", "schemes": ["Keyboard"] },
              { "path": "<Gamepad>/dpad/left", "schemes": ["Gamepad"] }
            ] },
            { "name": "RightTurnSignal", "type": "button", "bindings": [
              { "path": "<Keyboard>/e", "schemes": ["Keyboard"] },
              { "path": "<Gamepad>/dpad/right", "schemes": ["Gamepad"] }
            ] },
            { "name": "Alarm", "type": "button", "bindings": [
              { "path": "<Keyboard>/x", "schemes": ["Keyboard"] },
              { "path": "<Gamepad>/dpad/up", "schemes": ["Gamepad"] }
            ] },
            { "name": "ResetCar", "type": "button", "bindings": [
              { "path": "<Keyboard>/r", "schemes": ["Keyboard"] },
              { "path": "<Gamepad>/buttonWest", "schemes": ["Gamepad"] }
            ] },
            { "name": "ChangeView", "type": "button", "bindings": [
              { "path": "<Keyboard>/c", "schemes": ["Keyboard"] },
              { "path": "<Gamepad>/buttonNorth", "schemes": ["Gamepad"] }
            ] },
            { "name": "ViewDelta", "type": "value", "bindings": [
              { "path": "<Mouse>/delta", "schemes": ["Keyboard"], "processor": "ScaleVector2(x=0.5,y=0.5)" },
              { "path": "<Touchscreen>/delta", "schemes": ["Keyboard"], "processor": "ScaleVector2(x=0.5,y=0.5)" },
              { "path": "<Gamepad>/rightStick", "schemes": ["Gamepad"], "processor": "ScaleVector2(x=5,y=5)" }
            ] },
            { "name": "ConnectTrailer", "type": "button", "bindings": [
              { "path": "<Keyboard>/t", "schemes": ["Keyboard"] },
              { "path": "<Gamepad>/dpad/down", "schemes": ["Gamepad"] }
            ] },
            { "name": "Boost", "type": "button", "bindings": [
              { "path": "<Keyboard>/f" },
              { "path": "<Gamepad>/buttonSouth" }
            ] }
          ] }]
        }
        """;
}
