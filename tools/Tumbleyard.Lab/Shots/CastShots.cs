/*
 * Builds characters from the catalogue and lays them out on sheets, or places a row of them on a
 * lawn and knocks it over. Tabs and Moves make drafts through Captioned and Posed and pass them to
 * KeepSheet, with no map entered. Tumble plays real time instead, so its pictures depend on the
 * order of its steps: stand, go limp, lie, rise.
 */
using Kessrin.Vornelle.Scripts.Charachter;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Characters;

namespace Tumbleyard.Lab.Shots;

/// <summary>Contact sheets of every character, and of the ways they move.</summary>
internal static class CastShots
{
    /// <summary>
    /// A category of 60 characters fills pages of 28, 28 and 4.
    /// </summary>
    private const int SheetSize = 28;
    /// <summary>
    /// The frames run from 0/8 to 7/8 of a move, so its very end is not shown.
    /// </summary>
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
            // Index counts from 0, so the page number in the name is one higher.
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
            // The frames of one type follow each other before the next type begins: six types of
            // eight frames make 48 cells.
            var strips = s_oneOfEachGait.SelectMany(type => Enumerable.Range(0, FramesOfAStrip).Select(frame => (type, frame)));
            // The cast to float matters, as whole-number division would give 0 for each frame.
            studio.KeepSheet(strips.Select(cell => Posed(cell.type, state, cell.frame / (float)FramesOfAStrip)), state);
        }
    }

    /// <summary>A row of characters is bowled over, lies there, and gets up.</summary>
    [Shot("cast-tumble")]
    private static void Tumble(Studio studio)
    {
        studio.EnterLawn(scene =>
        {
            var ground = scene.Add("Ground");
            // The box is 1 thick and its centre lies 0.5 down, so its top is at height 0, where
            // the row is placed.
            ground.Add(new BoxCollider { Size = new Vector3(100f, 1f, 100f), Centre = Vector3.Down * 0.5f });
            ground.Add<NavSurface>();
        });
        void Overlook() => studio.Look(new Vector3(0f, 3.5f, 8f), new Vector3(0f, 0.6f, -1f), fieldOfView: 50);
        Overlook();

        // Six characters stand from x -5.25 to 5.25, centred on 0. ToList places them here and
        // once; a lazy query would place them again on each pass.
        var row = s_oneOfEachGait.Select((type, i) => studio.Place(type, Vector3.Right * (2.1f * i - 5.25f))).ToList();
        var ragdolls = row.Select(thing => thing.Get<KessrinRagdoll>()).OfType<KessrinRagdoll>().ToList();
        studio.Play(0.5f);
        studio.Capture("1-standing");

        foreach (var ragdoll in ragdolls)
        {
            ragdoll.RagdollIn();
            // The push away from the camera grows with height: a part at 1.5 gets 3 backwards and
            // one at the ground none, so the body topples over instead of sliding.
            ragdoll.GetAllInChildren<Body>().ForEach(body => body.AddVelocity(new Vector3(0f, 4f, -2f * body.Position.Y)));
        }

        studio.Play(0.5f);
        studio.Capture("2-flying");
        studio.Play(1.7f);
        studio.Capture("3-lying");

        // Near enough to see how a limp body's limbs lie.
        studio.Look(new Vector3(-7.6f, 1.6f, 1.2f), new Vector3(-4.8f, 0.2f, -1.3f), fieldOfView: 45);
        studio.Capture("3-lying-close");
        Overlook();
        // Only the first ragdoll of the row is waited for, so the order of the types decides whose
        // rising is timed.
        studio.PlayUntil(() => !ragdolls[0].IsRagdolled);
        studio.Play(0.55f);
        studio.Capture("4-rising");
    }

    /// <summary>A draft of the entry, named as the spawn menu names it.</summary>
    internal static SceneObject Captioned(CatalogueEntry entry)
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
        // Advancing by no time lets the animator apply the pose while the progress stays as set.
        animator.Advance(0f);
        return draft;
    }
}
