/*
 * Checks how pieces are welded into a JointedGroup, carried and divided again. The first two tests
 * go through a whole game on the Galaxy map, with the player's keys and aim; the last two run only
 * a HeadlessHost and call Welding directly on bare bodies, which they set moving themselves. In
 * those, Union makes a piece sticky and PickUp marks it as carried, and both come before the run
 * at another piece.
 */
using Tumbleyard.Tools;

namespace Tumbleyard.Game.Tests.Tools;

public sealed class WeldingTests
{
    [Theory]
    [InlineData(GameObjectType.Cube_P)]
    [InlineData(GameObjectType.BasePillar)]
    public void Ten_pieces_are_welded_carried_as_one_and_divided(GameObjectType type)
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var pieces = game.WeldRow(type, count: 10);

        var group = Assert.Single(Find.All<JointedGroup>());
        Assert.Equal(10, group.Transform.Children.Length);
        Assert.Equal(10, pieces.Select(piece => piece.Name).Distinct().Count());

        // The span between the end pieces is kept from before the lift; finding it within 0.01
        // afterwards shows that the row moved as one rigid thing.
        var span = Vector3.Distance(pieces[0].Transform.Position, pieces[9].Transform.Position);
        game.PickUp(pieces[5]);
        game.SweepAimTo(pieces[5].Transform.Position + Vector3.Up * 6f);
        game.Play(0.5f);
        Assert.All(pieces, piece => Assert.True(piece.Transform.Position.Y > 1f));
        Assert.Equal(span, Vector3.Distance(pieces[0].Transform.Position, pieces[9].Transform.Position), 0.01f);

        // Dividing frees only the held piece: it stays in the air in the player's grip while the
        // other nine drop.
        game.Press(Key.RightShift);
        game.Play(2.5f);
        Assert.Null(pieces[5].Transform.Parent);
        Assert.True(pieces[5].Transform.Position.Y > 2f);
        Assert.All(pieces.Where(piece => piece != pieces[5]), piece => Assert.True(piece.Transform.Position.Y < 1.5f));
    }

    [Fact]
    public void Dividing_a_pair_dissolves_its_group_and_the_piece_stays_loose_until_it_is_put_down()
    {
        using var game = TestGame.OnMap(MapType.Galaxy);
        var pieces = game.WeldRow(GameObjectType.Cube_P, count: 2);
        // Just one piece of the pair carries the StickyObject; the test takes hold of the other.
        var plain = pieces.Single(piece => piece.Get<StickyObject>() is null);

        game.PickUp(plain);
        game.Press(Key.RightShift);
        // Pressed while the divided piece is still held, this key must leave it without a
        // StickyObject.
        game.Press(Key.LeftShift);
        game.Play(0.5f);

        Assert.Empty(Find.All<JointedGroup>());
        Assert.Empty(Find.All<FixedJoint>());
        Assert.Null(plain.Get<StickyObject>());
        Assert.Equal(1f, plain.Require<Outline>().Colour.R);

        // The outline lasts as long as the hold, and putting the piece down must also leave
        // gravity on for both.
        game.PutDown();
        Assert.Null(plain.Get<Outline>());
        Assert.All(pieces, piece => Assert.True(piece.Require<Body>().UseGravity));
    }

    [Theory]
    [InlineData(Layers.GravyGunObject, true)]
    [InlineData(Layers.Vehicle, true)]
    [InlineData(Layers.Default, false)]
    [InlineData(Layers.Debris, false)]
    [InlineData(Layers.FirstPerson, false)]
    [InlineData(Layers.Preview, false)]
    [InlineData(Layers.Asteroid, false)]
    [InlineData(Layers.Garbage, false)]
    [InlineData(Layers.Ragdoll, false)]
    public void A_sticky_thing_welds_to_what_it_runs_into_unless_that_is_on_a_layer_it_ignores(int layer, bool welds)
    {
        using var host = new HeadlessHost();
        var sticky = Piece(0f, Layers.GravyGunObject);
        var other = Piece(2f, layer);
        Welding.Union(sticky);
        Welding.PickUp(sticky);
        host.Play(0.2f);

        // The centres are 2 apart, and 4 a second for 0.6 seconds would cover 2.4, so the sticky
        // piece reaches the other if nothing stops it.
        sticky.Velocity = Vector3.Right * 4f;
        host.Play(0.6f);
        Assert.Equal(welds, sticky.SceneObject.GetAll<FixedJoint>().Exists(joint => joint.ConnectedBody == other));
    }

    [Fact]
    public void Sticky_things_weld_to_each_other_only_while_carried_and_then_bring_their_groups_along()
    {
        using var host = new HeadlessHost();
        // Two close pairs, each 0.99 between centres, with 2.01 from b to c. Making b and c sticky
        // joins each to its neighbour, which gives the two groups.
        var (a, b, c, d) = (Piece(0f), Piece(0.99f), Piece(3f), Piece(3.99f));
        Welding.Union(b);
        Welding.Union(c);
        host.Play(0.2f);
        Assert.Equal(2, Find.All<JointedGroup>().Count);

        // First run: b is sticky but not carried, so driving it at c must leave two groups.
        b.Velocity = Vector3.Right * 4f;
        host.Play(0.5f);
        Assert.Equal(2, Find.All<JointedGroup>().Count);

        // Backing off by 1 parts b from c, so that the second run, now carried, makes a fresh
        // contact.
        b.Position += Vector3.Left;
        host.Play(0.1f);
        Welding.PickUp(b);
        b.Velocity = Vector3.Right * 9f;
        host.Play(0.5f);
        var group = Assert.Single(Find.All<JointedGroup>());
        Assert.All([a, b, c, d], piece => Assert.Same(group, JointedGroup.Of(piece)));

        static Body Piece(float x) => WeldingTests.Piece(x, Layers.GravyGunObject);
    }

    private static Body Piece(float x, int layer)
    {
        var piece = new SceneObject("Piece") { Layer = layer };
        piece.Add<BoxCollider>();
        // Without gravity a piece stays in line with the others and moves only by the velocity a
        // test gives it.
        piece.Add(new Body { UseGravity = false });
        return piece.Clone(Vector3.Right * x, Quaternion.Identity).Require<Body>();
    }
}
