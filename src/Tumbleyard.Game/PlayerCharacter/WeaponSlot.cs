namespace Tumbleyard.PlayerCharacter;

/// <summary>What one slot of the player's hands holds, and how the HUD, the spawn menu and the fight treat it.</summary>
/// <param name="Number">The slot's number, which saves store.</param>
public sealed record WeaponSlot(int Number, WeaponRole Role)
{
    /// <summary>The controls that the HUD shows while it is in hand.</summary>
    public WeaponPanel Panel { get; init; } = WeaponPanel.Gun;

    /// <summary>How it is used, shown on its spawn menu entry and while it is in hand.</summary>
    public string? Tip { get; init; }

    /// <summary>The spawn menu entry that hands it over, if it is not always carried.</summary>
    public GameObjectType? MenuEntry { get; init; }

    /// <summary>Whether the spawn menu opens on its entry while that entry is framed.</summary>
    public bool OpensTheMenu { get; init; }

    /// <summary>Whether its shot plays the arms' firing motion; a stream does not.</summary>
    public bool Recoils { get; init; } = true;

    /// <summary>Whether it is reloaded after every shot.</summary>
    public bool SingleShot { get; init; }

    /// <summary>A tool does not start a fight, and is never the main gun.</summary>
    public bool IsTool => Role == WeaponRole.Tool;

    /// <summary>Firing it wakes the fighters.</summary>
    public bool WakesFighters => Role == WeaponRole.Weapon;
}

public enum WeaponRole
{
    /// <summary>Meant for fighting.</summary>
    Weapon,

    /// <summary>Meant for building and play.</summary>
    Tool,
}

public enum WeaponPanel
{
    /// <summary>Fire, aim and reload.</summary>
    Gun,

    /// <summary>The gravity gun's grip and throw.</summary>
    Carrier,

    /// <summary>The push gun's hurl in place of fire.</summary>
    Pusher,

    /// <summary>Fire only, with the portal crosshair.</summary>
    Portals,

    /// <summary>Fire only.</summary>
    Plain,
}
