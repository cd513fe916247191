/*
 * Maps the builder name in a record's heading to a pair: the type its members are read as, and the
 * function that makes the draft. A catalogue entry looks the pair up by name, reads its merged
 * members as RecordType, then calls Build with itself. Build asks the entry for that record, so a
 * faulty one throws on the first build and not when the bundle is read.
 */
using Tumbleyard.Content.Characters;
using Tumbleyard.Content.Characters.Cutouts;
using Tumbleyard.Content.Characters.Motions;
using Tumbleyard.Content.Props;
using Tumbleyard.Content.Vehicles;
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Content.Weapons;

namespace Tumbleyard.Content.Catalogue;

/// <summary>Turns records of one shape into templates. A record picks one from this table; it can name no code.</summary>
internal sealed record TemplateBuilder(Type RecordType, Func<CatalogueEntry, SceneObject> Build)
{
    /// <summary>
    /// Matches case and all; null or an unlisted name gives null, which the entry reports as a
    /// fault.
    /// </summary>
    public static TemplateBuilder? Named(string? name) => name switch
    {
        "nextbot" => Of<NextbotRecord>(NextbotBuilder.Build),
        "prop" => Of<PropRecord>(PropBuilder.Build),
        "humanoid" => Of<CharacterRecord>(new CharacterBuilder(Gait.Walk).Build),
        "toilet" => Of<CharacterRecord>(new CharacterBuilder(Gait.Scoot).Build),
        "quadruped" => Of<CharacterRecord>(new CharacterBuilder(Gait.Trot).Build),
        "hopper" => Of<CharacterRecord>(new CharacterBuilder(Gait.Hop).Build),
        "flier" => Of<CharacterRecord>(new CharacterBuilder(Gait.Hover).Build),
        "newYearShow" => Of<PropRecord>(NewYearShowBuilder.Build),
        "tank" => Of<TankRecord>(TankBuilder.Build),
        "car" => Of<CarRecord>(CarBuilder.Build),
        "timerBomb" => Of(RocketKit.BuildBomb),
        "ship" => Of<ShipRecord>(ShipBuilder.Build),
        "turret" => Of(TurretBuilder.Build),
        "drone" => Of(DroneBuilder.Build),
        "planet" => Of<PlanetRecord>(PlanetBuilder.Build),
        "landmark" => Of<LandmarkRecord>(LandmarkBuilder.Build),
        _ => null,
    };

    /// <summary>
    /// The cast holds because the entry reads its record as the RecordType given here.
    /// </summary>
    private static TemplateBuilder Of<TRecord>(Func<CatalogueEntry, TRecord, SceneObject> build) =>
        new(typeof(TRecord), entry => build(entry, (TRecord)entry.Record));

    /// <summary>For a one-off whose record holds nothing but its heading.</summary>
    private static TemplateBuilder Of(Func<SceneObject> build) => Of<NoMembers>((_, _) => build());

    /// <summary>
    /// Strict reading refuses any member left outside the heading, even one inherited from a base.
    /// </summary>
    private sealed record NoMembers;
}
