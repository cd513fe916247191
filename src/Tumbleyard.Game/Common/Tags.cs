/*
 * Gathers the tag texts as constants, so that code which sets or compares tags shares one
 * spelling. Tags are compared as plain text, as in PhysicsTools.CheckTrigger, so a value changed
 * here must also change wherever scene content spells it out.
 */
namespace Tumbleyard.Common;

/// <summary>The tags that rules look for.</summary>
public static class Tags
{
    /// <summary>
    /// Taken from SceneObject, so that the two cannot drift apart.
    /// </summary>
    public const string Untagged = SceneObject.Untagged;

    public const string Player = "Player";
    public const string Allies = "Allies";
    public const string Enemy = "Enemy";
    public const string Animal = "Animal";
    public const string Monster = "Monster";
    public const string Fly = "Fly";
    public const string CharacterModel = "CharacterModel";
    public const string Target = "Target";

    /// <summary>Props and building pieces.</summary>
    public const string Buildings = "Buildings";
    public const string Ship = "Ship";
    public const string Car = "Car";

    /// <summary>Tanks.</summary>
    public const string Vehicles = "Vehicles";
    /// <summary>
    /// The text has a space and a small letter that the member's name lacks, so nameof would not
    /// give it.
    /// </summary>
    public const string VehicleLook = "Vehicle look";
    public const string Mine = "Mine";
    public const string Respawn = "Respawn";

    public const string ShootButton = "ShootButton";
    public const string GravyButton = "GravyButton";

    // What a bullet finds when it lands.
    public const string Blood = "Blood";
    public const string Metal = "Metal";
    public const string Dirt = "Dirt";
    public const string Concrete = "Concrete";
    public const string ExplosiveBarrel = "ExplosiveBarrel";
    public const string GasTank = "GasTank";
}
