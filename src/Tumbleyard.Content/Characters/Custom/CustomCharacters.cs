/*
 * Registers the mod editor's configuration, its preview stage and the templates for player-made
 * nextbots, toilets and agents. Install only hands over factories; the part lists, portraits and
 * fighters are built when those are called. ToiletParts and AgentParts turn the choices in
 * CustomParts into presets, passing through Offered so that toilets and agents share the same
 * rules for ids, icons and the "None" entry. The ids are list positions, and the composite
 * builders create their objects from the same lists in the same order, so the two must stay in
 * step.
 */
using Tumbleyard.Actors;
using Tumbleyard.Content.Characters.Cutouts;
using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Modding;
using Tumbleyard.Saves;
using static Tumbleyard.Modding.ModEditorConfiguration;
using AgentPart = Tumbleyard.Modding.ModEditorModule_EnemiesAllies.AgentCharacterPartType;
using ToiletPart = Tumbleyard.Modding.ModEditorModule_EnemiesAllies.ToiletCharacterPartType;

namespace Tumbleyard.Content.Characters.Custom;

/// <summary>Registers the templates that players' own characters are made from, and the list of their parts.</summary>
internal static class CustomCharacters
{
    /// <summary>
    /// Painted at first use and then shared by the "None" entry of every optional group.
    /// </summary>
    private static readonly Lazy<Sprite> s_nothing = new(PaintNothing);

    public static void Install()
    {
        ResourceLibrary.Register(ModEditorConfiguration.Path, () => new ModEditorConfiguration(new(ToiletParts(), AgentParts())));
        ResourceLibrary.RegisterTemplate(CharacterStage.TemplatePath, CharacterStageBuilder.Build);
        ResourceLibrary.RegisterTemplate(CustomCharacter.NextbotPath, NextbotBuilder.BuildCustom);

        // Each pass of the loop has its own side variable, so the factories registered below keep
        // the side they were made for even when they run later.
        foreach (var side in (GameObjectCategory[])[GameObjectCategory.Enemies, GameObjectCategory.Allies])
        {
            var folder = $"Prefabs/Items/{side}";
            ResourceLibrary.RegisterTemplate($"{folder}/CompositeToilet", () => CustomToiletBuilder.BuildFighter(side));
            ResourceLibrary.RegisterTemplate($"{folder}/CompositeAgent", () => CustomAgentBuilder.BuildFighter(side));
        }
    }

    /// <summary>Parts are only looks, so all creations are evenly matched.</summary>
    public static FighterRecord FighterOn(GameObjectCategory side) => new()
    {
        Kind = side == GameObjectCategory.Allies ? FighterKind.Brawler : FighterKind.Chaser,
        Side = side == GameObjectCategory.Allies ? TypeOfActor.Allias : TypeOfActor.Enemies,
        Health = 160f,
        Damage = 14f,
    };

    private static ToiletsPartsPreset[] ToiletParts()
    {
        var all = CustomParts.All;
        IEnumerable<ToiletsPartsPreset> Of(ToiletPart type, IEnumerable<Offered> offers) =>
            offers.Select(offer => new ToiletsPartsPreset(offer.Name, offer.Id, offer.Icon, offer.IsAd, type));

        // Heads and toilets are required, so they have no "None" entry; the groups wrapped in
        // Optional begin with one. Paints bypass Offered because their presets also carry a
        // colour.
        return
        [
            .. Of(ToiletPart.Toilets, Required(all.Toilets, LooseParts.Toilet)),
            .. all.Paints.Select(PaintPreset),
            .. Of(ToiletPart.Heads, Required(all.ToiletHeads, LooseParts.Head)),
            .. Of(ToiletPart.Accessories, Optional(all.Accessories, LooseParts.Plain)),
            .. Of(ToiletPart.Platforms, Optional(all.Platforms, LooseParts.Plain)),
            .. Of(ToiletPart.Arms, Optional(all.Arms, LooseParts.Arms)),
            .. Of(ToiletPart.Systems, Optional(all.Systems, SeenFromBehind)),
        ];
    }

    private static AgentsPartsPreset[] AgentParts()
    {
        var all = CustomParts.All;
        IEnumerable<AgentsPartsPreset> Of(AgentPart type, IEnumerable<Offered> offers) =>
            offers.Select(offer => new AgentsPartsPreset(offer.Name, offer.Id, offer.Icon, offer.IsAd, type));

        // An agent needs a body and a head, and may go without the rest. Accessories and systems
        // come from the same lists as the toilet's, so an id means the same part on both.
        return
        [
            .. Of(AgentPart.Bodies, Required(all.Bodies, CustomAgentBuilder.BuildBody)),
            .. Of(AgentPart.Heads, Required(all.AgentHeads, LooseParts.Head)),
            .. Of(AgentPart.Accessories, Optional(all.Accessories, LooseParts.Plain)),
            .. Of(AgentPart.Systems, Optional(all.Systems, SeenFromBehind)),
            .. Of(AgentPart.Weapons, Optional(all.Weapons, HeldUp)),
        ];
    }

    /// <summary>
    /// Select supplies the position in Paints as the id. Every paint shows the same drop icon and
    /// differs by Color, and none is marked as needing an advertisement.
    /// </summary>
    private static ToiletsPartsPreset PaintPreset(PaintChoice paint, int id) =>
        new(paint.Name, id, () => Icon.Drop.Sprite, IsAd: false, ToiletPart.Colors) { Color = paint.Paint };

    /// <summary>
    /// The position in the array becomes the id, starting at 0. The object is built inside the
    /// innermost function, so listing the choices makes no models; that work waits until an icon is
    /// asked for.
    /// </summary>
    private static IEnumerable<Offered> Required(PartChoice[] choices, Func<PartChoice, SceneObject> build) => choices.Select(
        (choice, id) =>
            new Offered(choice.Name, id, () => new Sprite(Portraits.Of(choice, () => new(build(choice)))), choice.Gated));

    /// <summary>
    /// "None" is added after Required has numbered the choices, so the first real part keeps id 0
    /// although it now stands second in the list.
    /// </summary>
    private static IEnumerable<Offered> Optional(PartChoice[] choices, Func<PartChoice, SceneObject> build) =>
        Required(choices, build).Prepend(new Offered("None", PartPreset.NoPart, () => s_nothing.Value, IsAd: false));

    /// <summary>
    /// Half a turn about the vertical axis shows the side of a back-worn part that faces away from
    /// the wearer.
    /// </summary>
    private static SceneObject SeenFromBehind(PartChoice choice) => Posed(choice, new Vector3(0f, 180f, 0f));

    private static SceneObject HeldUp(PartChoice choice) => Posed(choice, new Vector3(-80f, 0f, 0f), roll: 35f);

    private static SceneObject Posed(PartChoice choice, Vector3 angles, float roll = 0f)
    {
        var stand = new SceneObject(choice.Name);
        // The right-hand rotation acts first, so a weapon is pitched by -80 degrees and then
        // rolled by 35 in the plane of the picture. The turn sits on a child, which leaves the
        // stand itself unrotated.
        stand.AddChild(LooseParts.Plain(choice)).Transform.LocalRotation =
            Quaternion.Euler(0f, 0f, roll) * Quaternion.Euler(angles);
        return stand;
    }

    private static Sprite PaintNothing()
    {
        // The stroke's ends lie about 21.2 units from the centre, just within the disc's radius of
        // 22, so the bar crosses the ring without sticking out.
        var sign = Figure.Disc(50f, 50f, 22f).Edge(5f).With(Figure.Line(5f, new(35f, 65f), new(65f, 35f)));
        return new Sprite(new Painter(128).Fill(sign, Theme.Muted).ToPicture());
    }

    private sealed record Offered(string Name, int Id, Func<Sprite> Icon, bool IsAd);
}
