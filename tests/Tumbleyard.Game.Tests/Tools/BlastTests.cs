/*
 * Plays the tools that blast or swallow in a running game and checks what they leave behind. Most
 * tests choose a tool, use it on a point measured with the inherited Ahead, let game time pass and
 * then read health, positions or surviving objects. Steps build on the state left by earlier ones,
 * so aiming, waiting and asserting cannot be reordered freely. The countdown text and the look of
 * dust puffs are checked more directly, without a tool in hand.
 */
using Tumbleyard.Content.Effects;
using Tumbleyard.Game.Tests.PlayerCharacter;
using Tumbleyard.Hud;
using Tumbleyard.Lab.Driving;
using Tumbleyard.PlayerCharacter;
using Tumbleyard.Tools;
using static Tumbleyard.Common.GameObjectType;
using BlackHole = Tumbleyard.Tools.BlackHole;

namespace Tumbleyard.Game.Tests.Tools;

/// <summary>The black hole, the strike, the missile and the bomb.</summary>
public sealed class BlastTests : PlainTest
{
    /// <summary>
    /// Looked up anew at each read, so it can be polled. It turns false while a missile is being
    /// flown and true again once the view returns.
    /// </summary>
    private static bool IsOnFoot => GameDriver.The<ViewController>().IsOnFoot;

    [Fact]
    public void A_black_hole_drags_in_and_swallows_a_crowd()
    {
        var centre = Ahead(25f);
        GameObjectType[] types = [SimpleToilet, TVMan, AngryMunci, UFO, Cow, SofaGreen, BaseWall, Piano];
        // Eight types at steps of 45 degrees fill a full circle, each 8 m from the centre, so a
        // type added to the list would share a place with the first.
        var crowd = types.Select((type, i) => Game.Place(type, centre + Quaternion.Euler(0f, 45f * i, 0f) * Vector3.Right * 8f))
            .ToList();

        // Solid and tagged as a prop, but with neither body nor grab component.
        var post = Ground.AddChild("Post", centre + Vector3.Forward);
        // Stands only 1 m from the centre, closer than the crowd, so its survival shows that
        // nearness alone does not get a thing swallowed.
        post.Add(new BoxCollider { Size = new Vector3(0.2f) });
        (post.Tag, post.Layer) = (Tags.Buildings, Layers.GravyGunObject);

        Game.ChooseSyringe(Syringe.BlackHole);
        // Moves the player 10 m aside before the hole opens, because the last assertion expects
        // full health.
        Game.StandAt(Ahead(0f) + Vector3.Right * 10f);
        Game.UseToolOn(centre);
        Game.PlayUntil(() => Find.First<BlackHole>() is null, limitSeconds: 9f);

        Assert.All(crowd, thing => Assert.False(thing.Exists));
        Assert.True(post.Exists);
        Assert.Equal(100f, Game.PlayerHealth);
    }

    [Fact]
    public void A_closing_hole_lets_a_fighter_find_its_feet_and_an_open_one_kills_the_player()
    {
        // Placed 12 m to the side of the hole, so that after 0.3 s it has been seized, with its
        // agent switched off, but not yet swallowed.
        var enemy = Game.PlaceFighter(SimpleToilet, Ahead(20f) + Vector3.Right * 12f);
        Game.ChooseSyringe(Syringe.BlackHole);
        Game.UseToolOn(Ahead(20f));
        Game.Play(0.3f);
        Assert.False(enemy.MeshAgent!.Enabled);

        GameDriver.The<BlackHole>().DestroyMe();
        Game.PlayUntil(() => enemy.MeshAgent.Enabled);

        Game.UseToolOn(Ahead(5f));
        Game.PlayUntil(() => Game.PlayerHealth <= 0f, limitSeconds: 6f);
    }

    [Fact]
    public void A_strike_wakes_the_fighters_counts_down_and_hits_all_in_its_ring()
    {
        var (near, far) = (Game.PlaceFighter(SimpleToilet, Ahead(14f)), Game.PlaceFighter(SimpleToilet, Ahead(150f)));
        Game.ChooseFromMenu(OrbitalStrike);
        Game.UseToolOn(Ahead(4f));
        Game.Play(1f);
        // The first strike is still counting down here. This second use must not add another,
        // which the Assert.Single below confirms.
        Game.UseToolOn(Ahead(4f));
        Game.PlayUntil(() => near.IsActive);
        Game.Play(1f);
        Assert.Single(Find.All<GrenadeOrbitalStrike>());

        Game.PlayUntil(() => !GrenadeOrbitalStrike.IsOut);
        // One comparison covers the reach of the blast: the fighter at 14 m dies, the one at 150 m
        // lives, and the player loses exactly half of the 100 health.
        Assert.Equal((true, false, 50f), (near.dead, far.dead, Game.PlayerHealth));
    }

    [Fact]
    public void A_marker_that_finds_no_rest_calls_no_strike()
    {
        var enemy = Game.PlaceFighter(SimpleToilet, Ahead(10f));
        Game.ChooseFromMenu(OrbitalStrike);
        Game.StandAt(new Vector3(0f, 0.1f, 195f));
        Game.UseToolOn(Ahead(20f) + Vector3.Up * 5f);
        Game.Play(6f);

        Assert.False(GrenadeOrbitalStrike.IsOut || enemy.IsActive);
    }

    /// <summary>
    /// Hundredths are cut off, not rounded: 1.0078125 s leaves 0.78 of a hundredth and shows 00,
    /// and 0.075 s leaves 7.5 and shows 07.
    /// </summary>
    [Theory]
    [InlineData(4.9825f, "Inbound: 04:98")]
    [InlineData(1.0078125f, "Inbound: 01:00")]
    [InlineData(0.075f, "Inbound: 00:07")]
    public void The_countdown_shows_two_digits_of_hundredths(float seconds, string text) =>
        Assert.Equal(text, GrenadeOrbitalStrike.CountdownText(seconds));

    [Fact]
    public void A_missile_is_steered_by_the_mouse_into_a_target_and_gives_the_view_back()
    {
        // Stands 25 m to the side of the line of launch, so a missile that ignored the mouse would
        // miss it.
        var target = Game.PlaceFighter(SimpleToilet, Ahead(50f) + Vector3.Right * 25f);
        Game.ChooseFromMenu(GameObjectType.Stinger);
        Game.UseToolOn(Ahead(50f) + Vector3.Up * 8f);

        var missile = GameDriver.The<GuidedMissile>();
        Assert.True(Camera.Main!.Transform.IsWithin(missile.Transform));

        // The condition also does the steering: each time it is polled it feeds one mouse
        // movement. It must ask first whether the missile exists, since the rest reads its
        // transform.
        Game.PlayUntil(() =>
        {
            if (!missile.Exists) return true;

            // In the missile's own axes X and Y say how far off its nose the target lies. Dead
            // ahead gives (0, 0) and no movement; a target to the right gives a positive X and a
            // turn that way.
            var bearing = missile.Transform.ToLocalDirection(GameDriver.MiddleOf(target) - missile.Transform.Position).Normalized;
            InputFeed.MoveMouse(new Vector2(bearing.X, bearing.Y) * 60f);
            return false;
        });

        Assert.True(target.dead && IsOnFoot);
        Assert.Same(Game.Eye, Camera.Main!.Transform);
    }

    [Fact]
    public void A_missile_scatters_the_props_that_it_strikes()
    {
        var (struck, beside) = (Game.Place(Cube_P, Ahead(15f)), Game.Place(Cube_P, Ahead(15f) + Vector3.Right * 2f));
        Game.ChooseFromMenu(GameObjectType.Stinger);
        Game.UseToolOn(struck);
        Game.PlayUntil(() => IsOnFoot);
        Game.Play(1f);

        // The crate began 2 m to the right of the struck one, so this takes a real shove outwards.
        Assert.True(beside.Transform.Position.X > Game.PlayerPosition.X + 4f);
    }

    [Fact]
    public void A_second_click_blows_the_missile_up_and_launches_no_other()
    {
        Game.ChooseFromMenu(GameObjectType.Stinger);
        Game.FireAtTheSky();
        Game.Play(2f);
        Assert.False(IsOnFoot);

        // Holds the button well past the explosion, so a launch by the same press would show up as
        // a missile or a lost view.
        Game.Hold(KeyBindings.Fire.Key, seconds: 1.5f);
        Assert.True(IsOnFoot);
        Assert.Empty(Find.All<GuidedMissile>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Big_puffs_sit_on_the_ground_only_when_told_to(bool grounded)
    {
        var dust = Sprays.Puffs(8, size: 4f, speed: 10f, Colour.White).From(EmitShape.Ring(1f).Upwards);
        Ground.AddChild("Dust", Ahead(20f)).Add(grounded ? dust.Grounded() : dust);
        Game.Play(0.15f);

        var batch = new QuadBatch();
        batch.Gather(Camera.Main!);
        var puffs = batch.Groups[(dust.Look.Picture, false)];

        // The midpoint of the opposite corners A and C is the centre of the quad. Without
        // grounding, one puff centred at 0.8 m or lower is enough to make All false.
        Assert.Equal(grounded, puffs.All(quad => (quad.A.Position + quad.C.Position).Y / 2f > 0.8f));
    }

    [Fact]
    public void The_timer_bomb_stings_and_floors_fighters_throws_props_and_kills_the_player()
    {
        var bomb = Game.SpawnFromMenu(GameObjectType.TimerBomb, metresAhead: 6f);
        var enemy = Game.PlaceFighter(SimpleToilet, Ahead(9f));
        var crate = Game.Place(Cube_P, Ahead(6f) + Vector3.Right * 2f);

        // The two waits bracket the fuse: the bomb is still there after 9.5 s and gone after 10.2
        // s.
        Game.Play(9.5f);
        Assert.True(bomb.Exists);
        Game.Play(0.7f);

        Assert.False(bomb.Exists);
        // The fighter is 3 m from the bomb and loses just 20 points, while the player, 6 m away,
        // is killed.
        Assert.Equal(enemy.Health.maxHP - 20f, enemy.Health.currentHp);
        Assert.True(enemy.IsLimp);
        Assert.True(crate.Require<Body>().Velocity.X > 5f);
        Assert.True(Game.PlayerHealth <= 0f);

        Game.PlayUntil(() => !enemy.IsLimp, 15f);
    }
}
