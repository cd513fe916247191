namespace Tumbleyard.Saves;

/// <summary>How far the numbers in a file may go. Play stays well inside these; beyond them the physics breaks.</summary>
public static class SaveLimits
{
    private const float FarthestPlace = 1e6f;       // m
    private const float WidestTurn = 1e5f;          // degrees
    private const float SmallestScale = 0.01f;
    private const float LargestScale = 100f;
    private const float StrongestBalloon = 30_000f; // a real one pulls with about the mass of its carrier

    public static bool IsPlace(Vector3 point) => IsWithin(point, -FarthestPlace, FarthestPlace);

    public static bool IsTurn(Vector3 angles) => IsWithin(angles, -WidestTurn, WidestTurn);

    public static bool IsScale(Vector3 scale) => IsWithin(scale, SmallestScale, LargestScale);

    public static bool IsPlace(SerializableVector3? point) => point is not null && IsPlace(point.ToVector3());

    public static bool IsTurn(SerializableVector3? angles) => angles is not null && IsTurn(angles.ToVector3());

    /// <summary>Why a saved object cannot be rebuilt, for the log. Nothing if it can.</summary>
    public static string? Fault(ActorData? record) => record switch
    {
        null => "it is empty",
        _ when !IsKnown(record.GameObjectCategory, record.GameObjectType) => "its type is unknown",
        _ when !IsPlace(record.Position) => "its position is out of range",
        _ when !IsTurn(record.Rotation) => "its rotation is out of range",
        _ when record.Scale is null || !IsScale(record.Scale.ToVector3()) => "its scale is out of range",
        { ShipRotation: { } turn } when !IsTurn(turn) => "its ship's rotation is out of range",
        { HasDrone: true } when !IsKnown(record.DroneGameObjectCategory, record.DroneGameObjectType) => "its drone is unknown",
        { BalloonDatas: { } balloons } when !balloons.TrueForAll(IsSound) => "its balloons are out of range",
        { NextbotData: { } nextbot } when !float.IsFinite(nextbot.Scale) => "its picture's scale is out of range",
        { ToiletPreset.RendererData: null } or { AgentPreset.RendererData: null } => "it has no parts",
        _ => null,
    };

    private static bool IsKnown(GameObjectCategory category, GameObjectType type) =>
        Enum.IsDefined(category) && Enum.IsDefined(type);

    private static bool IsSound(BalloonData? balloon) =>
        balloon is { PowerMult: >= 0f and <= StrongestBalloon } && IsPlace(balloon.ConnectPoint);

    // Not a number is within no range.
    private static bool IsWithin(Vector3 vector, float least, float most) =>
        Vector3.GreaterThanOrEqualAll(vector, new Vector3(least)) && Vector3.LessThanOrEqualAll(vector, new Vector3(most));
}
