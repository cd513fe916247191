using Pelarvo.Ruskwind;

namespace Tumbleyard.Tools;

/// <summary>The strike's radio. The fire button throws a marker instead of firing it.</summary>
public sealed class WeaponOrbitalStrike : Weapon
{
    /// <summary>The marker that is held ready.</summary>
    internal SceneObject _grenadeRenderer = null!;

    protected override void OnEnable() => _grenadeRenderer.Active = true;

    // There is only ever one marker, and the hand shows whether it is back.
    protected override void OnFrame() => _grenadeRenderer.Active = !GrenadeOrbitalStrike.IsOut;

    protected override void OnDisable() => _grenadeRenderer.Active = false;
}
