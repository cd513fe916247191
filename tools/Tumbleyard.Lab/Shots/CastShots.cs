using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Characters;

namespace Tumbleyard.Lab.Shots;

/// <summary>Contact sheets of every character, and of the ways they move.</summary>
internal static class CastShots
{
    private const int SheetSize = 28;
    private const int FramesOfAStrip = 8;

    private static readonly GameObjectType[] s_oneOfEachGait =
    [
        GameObjectType.CameraMan, GameObjectType.SimpleToilet, GameObjectType.TullmoorZebra,
        GameObjectType.TullmoorKangaroo, GameObjectType.Marla, GameObjectType.Automaton,
    ];

    [Shot("cast-tabs")]
    private static void Tabs(Studio studio)
    {
        var cast = ItemCatalogue.Entries.Where(entry => entry.HasTemplate && entry.Record is CharacterRecord);
        foreach (var tab in cast.GroupBy(entry => entry.Category))
        {
            foreach (var (page, entries) in tab.Chunk(SheetSize).Index())
            {
                studio.KeepSheet(entries.Select(Captioned), $"{tab.Key}-{page + 1}".ToLowerInvariant(), cellSize: 256);
            }
        }
    }

    [Shot("cast-moves")]
    private static void Moves(Studio studio)
    {
        foreach (var state in (string[])["Run", "attack0", "attack2", "SuperPower", "GetUpFromBack", "GetUpFromBelly"])
        {
            var strips = s_oneOfEachGait.SelectMany(type => Enumerable.Range(0, FramesOfAStrip).Select(frame => (type, frame)));
            studio.KeepSheet(strips.Select(cell => Posed(cell.type, state, cell.frame / (float)FramesOfAStrip)), state);
        }
    }

    private static SceneObject Captioned(CatalogueEntry entry)
    {
        var draft = entry.Build();
        draft.Name = entry.Caption;
        return draft;
    }

    private static SceneObject Posed(GameObjectType type, string state, float progress)
    {
        var draft = ItemCatalogue.Find(type)!.Build();
        draft.Name = $"{state} {progress:0.00}";

        var animator = draft.Require<Animator>();
        animator.Play(state, progress: progress);
        animator.Advance(0f);
        return draft;
    }
}
