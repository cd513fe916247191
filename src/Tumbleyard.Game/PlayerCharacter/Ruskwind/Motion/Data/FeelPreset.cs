namespace Pelarvo.Ruskwind;

/// <summary>What a motion layer moves.</summary>
public enum MotionType { Camera, Item }

/// <summary>The feel of the camera together with that of the item in hand.</summary>
public sealed class FeelPreset : IShared
{
    public Feel? cameraFeel;
    public Feel? itemFeel;

    public Feel? GetFeel(MotionType motionType) => motionType switch
    {
        MotionType.Camera => cameraFeel,
        MotionType.Item => itemFeel,
        _ => throw new ArgumentOutOfRangeException(nameof(motionType)),
    };
}
