/*
 * Checks the character records without a fight: what they cost to draw, whether their outfits
 * differ, how the animator falls back after a cue, and how a bad look is refused. Cast picks the
 * catalogue entries that have a template and a character record, and CastSweepTests draws its
 * cases from it too. The other two tests build their looks by hand and so do not depend on the
 * catalogue.
 */
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Characters;
using Tumbleyard.Content.Characters.Bodies;
using Tumbleyard.Content.Characters.Motions;
using Tumbleyard.Content.Characters.Wardrobe;

namespace Tumbleyard.Game.Tests.Characters;

public sealed class CastTests
{
    /// <summary>
    /// Upper limit for one character, summed over the models of its bones.
    /// </summary>
    private const int MostTriangles = 1600;

    internal static IEnumerable<(CatalogueEntry Entry, Look Look)> Cast => ItemCatalogue.Entries
        .Where(entry => entry.HasTemplate && entry.Record is CharacterRecord)
        .Select(entry => (entry, ((CharacterRecord)entry.Record).Look));

    [Fact]
    public void Every_character_is_light_to_draw_and_has_an_outfit_of_its_own()
    {
        var weights = Cast.Select(member => (member.Entry, Skeleton.Of(member.Look).Bones.Sum(bone => bone.Model.TriangleCount)));
        // Outfits are compared by the names of their garments in order, without colours, so two
        // characters in the same clothes but different colours count as wearing the same.
        var outfits = Cast.GroupBy(member => string.Join(' ', member.Look.ListGarments().Select(garment => garment.Part.Name)));

        // Comparing a joined list with the empty string makes a failure print the offenders and
        // their weights.
        Assert.Equal("", string.Join(", ", weights.Where(weight => weight.Item2 > MostTriangles)));
        Assert.DoesNotContain(outfits, wearers => wearers.Count() > 1);
    }

    [Fact]
    public void A_steered_character_returns_to_steering_after_a_blow_and_stays_let_go()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject();
        BodyBuilder.Build(root, new Look("red red red red", "tunic ball mitts boots"), Gait.Walk);
        var animator = root.Spawn().Require<Animator>();

        // The cues run in order on one animator, as the result depends on the state before. After
        // ControlLoco the attack falls back to ControlLoco; after loco the animator must rest in
        // Idle. Two seconds are enough for a blow to end.
        foreach (var (cue, state) in (ReadOnlySpan<(string, string)>)
            [("ControlLoco", "ControlLoco"), ("ControlLoco", "ControlLoco"), ("attack3", "ControlLoco"), ("loco", "Idle")])
        {
            animator.SetTrigger(cue);
            host.Play(2f);
            Assert.Equal(state, animator.CurrentState()!.Name);
        }
    }

    /// <summary>
    /// Each case breaks one rule of a look, and the last column is a part of the message that must
    /// name it. Three colours instead of four fail even though the garment is a known one.
    /// </summary>
    [Theory]
    [InlineData("red red red red", "tunic ball bowler", "bowler")]
    [InlineData("red red red red", "ball mitts", "one body")]
    [InlineData("red red red red", "tunic ball block", "one Head")]
    [InlineData("red red red red", "tunic sword", "nothing to go on")]
    [InlineData("red red red red", "tunic ball*NaN", "too large")]
    [InlineData("red red red", "tunic", "four colours")]
    [InlineData("red plaid red red", "tunic", "plaid")]
    public void A_look_that_cannot_be_worn_is_refused_with_its_file_and_the_reason(string colours, string wears, string reason)
    {
        // The JSON is built in memory; the file name passed to Read serves to label the error.
        var json = new System.Text.Json.Nodes.JsonObject { ["colours"] = colours, ["wears"] = wears };

        var fault = Assert.Throws<InvalidDataException>(() => RecordFormat.Read<Look>(json, "stranger.json"));

        Assert.StartsWith("stranger.json", fault.Message);
        Assert.Contains(reason, fault.Message);
    }
}
