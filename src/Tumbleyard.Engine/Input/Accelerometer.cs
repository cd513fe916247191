namespace Tumbleyard.Engine.Input;

/// <summary>The tilt sensor of a handheld device.</summary>
public static class Accelerometer
{
    /// <summary>In units of gravity, with x to the right of the screen. Null without a sensor.</summary>
    public static Vector3? Reading => InputState.Current.Acceleration;
}
