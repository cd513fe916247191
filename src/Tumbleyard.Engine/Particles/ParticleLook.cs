namespace Tumbleyard.Engine.Particles;

/// <summary>Which way a particle's picture is turned.</summary>
public enum ParticleFacing
{
    Camera,

    /// <summary>Towards the camera, with its top pointing the way it flies.</summary>
    Flight,

    /// <summary>Lying flat in the world.</summary>
    Level,

    /// <summary>Square to the emitter's forward axis, as on the wall that was hit.</summary>
    Emitter,
}

/// <summary>The part of a picture that a particle shows. Looks that share a picture are drawn together.</summary>
public sealed record ParticleLook(Picture? Picture, Vector2 UvMin, Vector2 UvMax, bool Additive = false) : IShared
{
    public static readonly ParticleLook Square = new(null, Vector2.Zero, Vector2.One);
}
