using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Characters.Fighters;

namespace Tumbleyard.Content.Characters.Cutouts;

/// <summary>Makes the template of a nextbot: a picture that always faces the player, on a fighter's legs.</summary>
internal static class NextbotBuilder
{
    private const float PictureSize = 3f;   // m
    private const float Height = 2.8f;      // m
    private const float Radius = 0.9f;      // m

    public static SceneObject Build(CatalogueEntry entry, NextbotRecord record) => Build(record, entry.Type);

    /// <summary>It fights like the first nextbot, and looks like it until it is given its picture.</summary>
    public static SceneObject BuildCustom() =>
        Build((NextbotRecord)ItemCatalogue.Find(GameObjectType.AngryMunci)!.Record, GameObjectType.None);

    private static SceneObject Build(NextbotRecord record, GameObjectType type)
    {
        var root = new SceneObject("Nextbot");
        var view = root.AddChild("View");
        var picture = view.AddChild("Picture");
        picture.Transform.LocalScale = new Vector3(PictureSize);
        picture.Add(new SpriteRenderer { Sprite = record.Sprite, Size = Vector2.One, Facing = SpriteFacing.Upright });

        FighterRig.Arm(root, new FighterBody(view, Height, Radius), record.Fighter, type, GameObjectCategory.Nextbots);
        return root;
    }
}
