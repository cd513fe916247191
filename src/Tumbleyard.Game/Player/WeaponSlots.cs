namespace Tumbleyard.Player;

/// <summary>The numbers of the player's weapons. Saves store them, so they never change.</summary>
public static class WeaponSlots
{
    public const int Pistol = 0;
    public const int MainGun = 1;
    public const int Shotgun = 2;
    public const int MachineGun = 3;
    public const int Marksman = 4;
    public const int GravityGun = 5;

    /// <summary>The gun that is reloaded after every shot.</summary>
    public const int SingleShot = 6;
    public const int ToolGun = 7;
    public const int FlameThrower = 8;
    public const int WaterGun = 9;
    public const int PortalGun = 10;
    public const int Stinger = 11;
    public const int PushGun = 12;
    public const int BalloonGun = 13;
    public const int OrbitalStrike = 14;
    public const int StickyRocketGun = 15;

    public const int Count = 16;

    /// <summary>A tool does not start a fight, and is never the main gun.</summary>
    public static bool IsTool(int slot) => slot is GravityGun or >= ToolGun and not Stinger;
}
