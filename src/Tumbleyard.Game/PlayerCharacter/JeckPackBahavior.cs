namespace Tumbleyard.PlayerCharacter;

/// <summary>The jet-pack's tank. Only a pickup refills it.</summary>
public sealed class JeckPackBahavior : Singleton<JeckPackBahavior>
{
    public float fuelConsumptionRate = 0.25f;   // tanks a second

    /// <summary>The climb in m/s.</summary>
    public float boostForce => 10f;

    /// <summary>0 to 1.</summary>
    public float Fuel { get; private set; } = 1f;

    public void UpdateBoost() => Fuel = MathF.Max(Fuel - fuelConsumptionRate * Time.UnscaledDelta, 0f);

    public void SetFull() => Fuel = 1f;
}
