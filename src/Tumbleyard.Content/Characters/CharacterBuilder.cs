/*
 * Assembles a character's draft from its look, its fighter record and the builder's gait. The body
 * comes first, since the ragdoll and the fighter's rig both build on it. Marker components that
 * depend on gait, type and category go on last.
 */
using Tumbleyard.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Characters.Bodies;
using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Content.Characters.Motions;
using Tumbleyard.Content.Characters.Wardrobe;
using Tumbleyard.Tools;

namespace Tumbleyard.Content.Characters;

/// <summary>An enemy, ally, animal or monster: what it looks like and how it fights.</summary>
internal sealed record CharacterRecord(Look Look, FighterRecord Fighter);

/// <summary>Builds characters that get about with one gait.</summary>
internal sealed class CharacterBuilder(Gait gait)
{
    public SceneObject Build(CatalogueEntry entry, CharacterRecord record)
    {
        var (look, fighter) = record;
        var root = new SceneObject();
        var shoots = fighter.Kind == FighterKind.Shooter;

        var body = BodyBuilder.Build(root, look, gait, shoots);
        // Finds the bones by name below the root, so it fails without the body.
        if (!fighter.Flies && !fighter.Deflates) RagdollBuilder.AddTo(root, look, gait);
        FighterRig.Arm(root, body, fighter, entry.Type, entry.Category);

        var isSaucer = entry.Type is GameObjectType.UFO or GameObjectType.UFOGlorvex;
        // A scooting enemy gets both components, a scooting ally the marker alone.
        if (gait == Gait.Scoot || isSaucer) root.Add(new ToiletMarker { UFO = isSaucer });
        if (gait == Gait.Scoot && entry.Category == GameObjectCategory.Enemies) root.Add<GlorvexToilet>();

        return root;
    }
}
