/*
 * Walks the player through the arches between the yard and the armoury and watches the loading
 * screen and the active scene. Each test starts in the yard, and WalkIntoTheArch hands over at the
 * moment the screen appears, with W released. Screen is looked up anew at each read and is null
 * when no loading screen is up, so waiting for null means waiting for the fade to end.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Lab.Stages;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class DoorwayTests : IDisposable
{
    private readonly TestGame _game = new();

    public DoorwayTests() => _game.EnterStage(YardStage.Name);

    public void Dispose() => _game.Dispose();

    private static string Armoury => LabStages.Named(ArmouryStage.Name).SceneName;

    private static Widget? Screen => Find.All<Canvas>().Select(canvas => canvas.Widget).FirstOrDefault(widget => widget.SceneObject.Name == "Loading screen");

    private void WalkIntoTheArch()
    {
        // Starts 2.5 m short of the arch, facing it.
        YardPoses.Stand(_game, YardStage.ArchPlace with { Y = 0.05f, Z = YardStage.ArchPlace.Z - 2.5f }, yaw: 0f);
        _game.Hold(Key.W);
        _game.PlayUntil(() => Screen is not null, limitSeconds: 2f);
        _game.Release(Key.W);
    }

    [Fact]
    public void The_arch_fades_to_the_armoury_whose_name_it_shows_and_fades_out_there()
    {
        WalkIntoTheArch();
        Assert.Contains("The armoury", Find.All<Label>().Select(label => label.Text));
        _game.PlayUntil(() => SceneLoader.Active.Name == Armoury, limitSeconds: 2f);

        // The screen came along, still covering the change, and clears in the new scene.
        Assert.True(Screen!.Alpha > 0.9f);
        _game.Play(0.4f);
        Assert.InRange(Screen!.Alpha, 0.2f, 0.8f);
        _game.PlayUntil(() => Screen is null, limitSeconds: 1f);
        Assert.Contains(Find.All<PortalTeleport>(), doorway => doorway.sceneToLoad == LabStages.Named(YardStage.Name).SceneName);
    }

    [Fact]
    public void A_second_step_into_the_arch_while_it_loads_loads_nothing_more_and_a_stopped_clock_does_not_stall_it()
    {
        WalkIntoTheArch();
        Time.Scale = 0f;
        _game.Frames(5);
        var doorway = Find.First<PortalTeleport>()!;
        // Steps out of the arch and in again while the load is under way. The clock runs for these
        // frames and is then stopped, so the rest of the load has to manage without it.
        YardPoses.Walker.Transform.Position -= Vector3.Forward * 3f;
        Time.Scale = 1f;
        _game.Frames(3);
        YardPoses.Walker.Transform.Position += Vector3.Forward * 3f;
        _game.Frames(3);
        Time.Scale = 0f;

        _game.PlayUntil(() => SceneLoader.Active.Name == Armoury, limitSeconds: 2f);
        var hall = Find.First<Atmosphere>();
        _game.PlayUntil(() => Screen is null, limitSeconds: 2f);
        _game.Play(1f);
        // A second load would have put another Atmosphere in place of this one.
        Assert.Same(hall, Find.First<Atmosphere>());
        Assert.False(doorway.Exists);
        Time.Scale = 1f;
    }

    [Fact]
    public void The_armoury_arch_leads_back_to_the_yard()
    {
        WalkIntoTheArch();
        // Waits for the fade to end as well, so that the first passage is over before the player
        // is moved to the other arch.
        _game.PlayUntil(() => SceneLoader.Active.Name == Armoury && Screen is null, limitSeconds: 4f);
        var player = Character.Instance!;
        player.Transform.Position = ArmouryStage.ArchPlace + new Vector3(0f, 0.05f, -2.5f);
        _game.Hold(Key.W);
        _game.PlayUntil(() => SceneLoader.Active.Name == LabStages.Named(YardStage.Name).SceneName, limitSeconds: 5f);
        _game.Release(Key.W);
    }
}
