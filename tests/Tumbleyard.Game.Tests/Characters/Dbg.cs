/*
 * Gathers measurements rather than checking them: it asserts nothing and writes one text file at
 * the end. The text is built up in three steps: characters that fail to get up after a throw,
 * triangle counts of the heaviest characters, and the time and memory needed to advance many
 * animators.
 */
using Kessrin.Vornelle.Scripts.Charachter;
using Tumbleyard.Game.Tests.Actors;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Characters;
using Tumbleyard.Content.Characters.Bodies;
namespace Tumbleyard.Game.Tests.Characters;
public sealed class Dbg
{
    [Fact] public void Throws()
    {
        var o = "";
        foreach (var e in ItemCatalogue.Entries.Where(e => e.HasTemplate && e.Record is CharacterRecord { Fighter: { Flies: false, Deflates: false } }))
        {
            using var a = new Arena(); var g = a.Game;
            var f = g.PlaceFighter(e.Type, Vector3.Zero); var r = f.Require<KessrinRagdoll>(); var h = f.Transform.FindBelow("Hips")!;
            // Four throws per character in a random direction; the odd ones are toppled as well.
            for (var i = 0; i < 4; i++)
            {
                f.Transform.Position = Vector3.Zero; g.Frames(3);
                RagdollTests.Throw(r, Rand.InsideUnitSphere * 6 + Vector3.Up * 5); if (i % 2 == 1) r.Topple();
                var t = 0; while (t++ < 500 && r.State != KessrinRagdoll.RagdollState.Animated) g.Frame();
                // The counter ends at 501 when the 500 frames run out and lower when the character
                // is up sooner. A failure is noted with the state of its hips, and the remaining
                // throws of that character are skipped.
                if (t > 500) { o += $"{e.Type} {r.State} y{h.Position.Y:0.00} r{h.Get<SphereCollider>()!.Radius:0.00} v{h.Require<Body>().Velocity.Length():0.00} up{h.Up.Y:0.0} sleep{h.Require<Body>().IsSleeping}\n"; break; }
            }
        }
        // Lists the twelve heaviest, plus the one at index 72 as a sample from further down.
        o += string.Join(" ", ItemCatalogue.Entries.Where(e => e.HasTemplate && e.Record is CharacterRecord).Select(e => (e.Type, Skeleton.Of(((CharacterRecord)e.Record).Look).Bones.Sum(b => b.Model.TriangleCount))).OrderByDescending(x => x.Item2).Where((x, i) => i < 12 || i == 72));
        using (var a = new Arena())
        {
            var list = ItemCatalogue.Entries.Where(e => e.HasTemplate && e.Record is CharacterRecord).ToArray();
            // The list is repeated until 200 stand in rows of 14, three metres apart; number 15
            // stands at x 3, z 3.
            var anims = Enumerable.Range(0, 200).Select(i => a.Game.Place(list[i % list.Length].Type, new Vector3(i % 14 * 3, 0, i / 14 * 3)).Require<Animator>()).ToArray();
            foreach (var x in anims) x.Play("Run");
            var ft = new Tumbleyard.Lab.Benches.FrameTimes(3000, () => { foreach (var x in anims) x.Advance(1 / 60f); });
            o += $"\nanim {ft.Median} ms {ft.KilobytesPerFrame} kb";
        }
        // WriteAllText does not create folders, so the folder must exist beforehand.
        File.WriteAllText("/tmp/cast/dbg.txt", o);
    }
}
