namespace Torrak;

/// <summary>What a car asks of its driver, human or computer, in every fixed step.</summary>
public interface ICarControl
{
    /// <summary>The throttle, from 0 to 1.</summary>
    float Acceleration { get; }

    /// <summary>The pedal that brakes, and from rest reverses, from 0 to 1.</summary>
    float BrakeReverse { get; }

    /// <summary>From -1, left, to 1, right.</summary>
    float Horizontal { get; }

    /// <summary>A rider's weight, from -1, back, to 1, forward.</summary>
    float Pitch { get; }

    bool HandBrake { get; }
    bool Boost { get; }
}
