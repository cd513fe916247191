namespace Tumbleyard.Saves;

/// <summary>A balloon as a scene save holds it.</summary>
/// <param name="TargetRBName">The name of the object whose body it is tied to.</param>
/// <param name="ConnectPoint">In the world.</param>
public sealed record BalloonData(string TargetRBName, float PowerMult, SerializableVector3 ConnectPoint);
