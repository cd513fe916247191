/*
 * Checks how rumbles combine into one level and how that level shakes the view. The constructor
 * sets up a manager, its listener and an eye with a shaker, and each test adds rumbles and plays
 * frames before it reads the level or the eye's rotation. The manager has to exist before the
 * shaker, as the last test shows.
 */
using Zanthor.Effects;

namespace Tumbleyard.Game.Tests.Space;

public sealed class RumbleTests : IDisposable
{
    private readonly TestGame _game = new();
    private RumbleManager _manager = null!;
    private Transform _eye = null!;

    public RumbleTests() => _game.EnterScene("Rumbling", scene =>
    {
        _manager = scene.Add("Rumble").Add(new RumbleManager { listener = scene.Add("Listener").Transform });
        _eye = scene.Add("Head").AddChild("Eye").Transform;
        _eye.SceneObject.Add(new RumbleShaker { maxShake = 0.05f });
    });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A curve that stays at 1, so a rumble keeps its given strength until it ends.
    /// </summary>
    private static readonly Curve s_steady = Curve.Constant(1f);

    [Fact]
    public void The_strongest_rumble_is_felt_a_distant_one_less_and_none_beyond_a_range_of_nothing()
    {
        _manager.AddRumble(distanceBased: false, Vector3.Zero, 0.3f, 1f, s_steady);
        _manager.AddRumble(distanceBased: false, Vector3.Zero, 0.6f, 1f, s_steady);
        _game.Frame();
        // The strongest rumble counts, not the sum, which would be 0.9.
        Assert.Equal(0.6f, _manager.CurrentLevel, 0.001f);

        // Just past the one second that both rumbles last.
        _game.Play(1.1f);
        Assert.Equal(0f, _manager.CurrentLevel);
        Assert.Empty(_manager.Rumbles);

        _manager.AddRumble(distanceBased: true, new Vector3(500f, 0f, 0f), 1f, 1f, s_steady);
        _game.Frame();
        Assert.Equal(0.5f, _manager.CurrentLevel, 0.01f);

        // The distant rumble still has most of its second to run. With no range left it must add
        // nothing, so the single-frame rumble of 0.4 sets the level.
        _manager.maxEffectDistance = 0f;
        _manager.AddSingleFrameRumble(0.4f);
        _game.Frame();
        Assert.Equal(0.4f, _manager.CurrentLevel, 0.001f);
        _game.Frame();
        Assert.Equal(0f, _manager.CurrentLevel);
    }

    [Fact]
    public void A_rumble_given_in_a_physics_step_is_felt_on_every_frame_until_the_next_step()
    {
        var engine = _manager.SceneObject.Add(new StepRumbler());
        var felt = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            _game.Frame(1f / 144f);
            felt.Add(_manager.CurrentLevel);
        }

        // At 144 frames a second most frames have no step of their own.
        Assert.All(felt.Skip(3), level => Assert.Equal(StepRumbler.Level, level));

        // Once the steps stop feeding it, the level must fall back and not stay at the last value.
        engine.Enabled = false;
        _game.Play(0.1f);
        Assert.Equal(0f, _manager.CurrentLevel);
    }

    [Fact]
    public void A_shake_tips_the_view_for_its_frame_only_and_not_at_all_while_time_stands_still()
    {
        _manager.AddSingleFrameRumble(1f);
        _game.Frame();
        Assert.InRange(Quaternion.Angle(_eye.LocalRotation, Quaternion.Identity), 0.01f, 3f);

        _game.Frame();
        // The rotation must be exactly the old one, since any remainder would add up over many
        // shakes and tilt the view.
        Assert.Equal(Quaternion.Identity, _eye.LocalRotation);

        Time.Scale = 0f;
        _manager.AddRumble(distanceBased: false, Vector3.Zero, 1f, 1f, s_steady);
        _game.Play(0.2f);
        // The rumble itself is felt while time stands still; only the shake is held back.
        Assert.True(_manager.CurrentLevel > 0.9f);
        Assert.Equal(Quaternion.Identity, _eye.LocalRotation);
    }

    [Fact]
    public void A_shaker_made_before_the_rumble_manager_never_shakes()
    {
        _game.EnterScene("Shaker first", scene =>
        {
            _eye = scene.Add("Head").AddChild("Eye").Transform;
            _eye.SceneObject.Add(new RumbleShaker());
            _manager = scene.Add("Rumble").Add(new RumbleManager());
        });

        _manager.AddSingleFrameRumble(1f);
        _game.Frame();
        // The manager does work here, so the still eye is down to the order of creation alone.
        Assert.Equal(1f, _manager.CurrentLevel);
        Assert.Equal(Quaternion.Identity, _eye.LocalRotation);
    }

    /// <summary>Feeds the rumble from the physics step, as engines do.</summary>
    private sealed class StepRumbler : Component
    {
        public const float Level = 0.5f;

        protected override void OnFixedStep() => RumbleManager.Instance!.AddSingleFrameRumble(Level);
    }
}
