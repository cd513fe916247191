/*
 * Plays the game on the empty plain and reads the on-screen elements back: the crosshair, the
 * ammunition labels and a group of kit elements. The tests drive input through Game, let frames
 * pass so that the elements catch up, and then compare sizes, alphas, colours or text. Two tests
 * read elements that are already there, while the third spawns a canvas of its own and places a
 * Lever to interact with.
 */
using Pelarvo.Ruskwind;
using Pelarvo.Ruskwind.Interface;
using Tumbleyard.Content.Screens;
using Tumbleyard.PlayerCharacter;
using static Tumbleyard.Lab.Driving.GameDriver;

namespace Tumbleyard.Game.Tests.PlayerCharacter;

public sealed class HeadsUpTests : PlainTest
{
    [Fact]
    public void The_crosshair_spreads_with_walking_and_firing_and_gives_way_to_the_sights()
    {
        Game.Equip(WeaponSlots.MainGun);
        var crosshair = The<Crosshair>();
        // With no key given, SizeAfter only waits, so this is the resting width that both later
        // readings are measured against.
        var atRest = SizeAfter();

        Assert.True(SizeAfter(Key.W) > atRest + 3f);
        Assert.True(SizeAfter(Key.LeftMouse) > atRest + 3f);

        Game.Hold(Key.RightMouse);
        Game.Play(1f);
        Assert.True(crosshair.crosshairCanvasGroup.Alpha + crosshair.dotCanvasGroup.Alpha < 0.01f);

        // The 0.7 s wait comes before the key, so that the spread of the previous reading has died
        // down and does not add to the next one.
        float SizeAfter(Key? key = null)
        {
            Game.Play(0.7f);
            if (key is { } held) Game.Hold(held, 0.7f);
            return crosshair.mainRectTransform.OwnSize.X;
        }
    }

    [Fact]
    public void The_ammunition_count_follows_the_weapon()
    {
        var (current, total) = (The<TextAmmunitionCurrent>().Require<Label>(), The<TextAmmunitionTotal>().Require<Label>());
        Assert.Equal(("", "∞"), (current.Text, total.Text));

        Game.Equip(WeaponSlots.MainGun);
        Game.Fire();
        // One shot takes the current count from 30 to 29 and leaves the total at 30.
        Assert.Equal(("29", "30", Colour.White), (current.Text, total.Text, current.Colour));

        // A negative fill takes rounds away: 29 - 29 leaves 0, where the label gives up white for
        // its empty colour.
        The<Character>().FillAmmunition(-29);
        Game.Frame();
        Assert.Equal(("0", The<TextAmmunitionCurrent>().emptyColor), (current.Text, current.Colour));
    }

    /// <summary>The game's own HUD has no use for these, so they are spawned here on a canvas of their own.</summary>
    [Fact]
    public void The_kits_other_elements_follow_the_character()
    {
        var hero = The<Character>();
        hero.SceneObject.Add(new Interactor { interactor = Game.Eye, mask = LayerMask.Of(Layers.GravyGunObject), radius = 0.3f });
        var lever = Game.Place(GameObjectType.Cube_P, Ahead(3f)).Add(new Lever { interactionText = "Pull" });
        Ground.Add(new CanvasSpawner { canvasPrefab = KitCanvas() });
        Game.AimAt(lever);
        Game.Frames(2);
        // The lever's text is "Pull" and the label must read "PULL", so the change to capitals is
        // checked too.
        Assert.True(Reads("Cursor Locked") && Reads("PULL") && Reads("Timescale : 1"));
        Assert.Equal("10", The<TextGrenadesCurrent>().Require<Label>().Text);

        The<Interactor>().TryInteract(ActionPhase.Performed);
        Assert.Same(hero.SceneObject, lever.PulledBy);

        hero.cursorLocked = false;
        hero.OnUpdateTutorial(ActionPhase.Started);
        var time = Ground.Add<TimeHandler>();
        time.OnDecrease(ActionPhase.Performed);
        Game.Play(1f);
        Assert.True(Reads("Cursor Unlocked") && Reads("Timescale : 0.9"));
        Assert.True(The<TextTutorial>() is { tutorial.Enabled: true, prompt.Enabled: false });
        Assert.Equal(0.6f, The<CanvasAlpha>().canvasGroup.Alpha, 0.01f);
        Assert.Equal(1f, The<MenuQualitySettings>().animatedCanvas.Alpha);

        // Toggling stops time, and toggling again must bring back 0.9 and not 1, so the slowed
        // scale has to outlast the pause.
        time.Toggle();
        Assert.Equal(0f, Time.Scale);
        time.Toggle();
        Assert.Equal(0.9f, Time.Scale);
    }

    /// <summary>
    /// Builds the canvas as a template for the spawner. Some elements get their widgets through
    /// fields, while the last three sit on the label's own object, where Require&lt;Label&gt; finds
    /// it.
    /// </summary>
    private static Template KitCanvas()
    {
        var root = Canvas.On(new SceneObject("Kit canvas"), CanvasOrder.Hud);
        var column = root.AddColumn();
        column.Add(new CanvasAlpha { canvasGroup = column });
        column.Add(new TextTutorial { prompt = column.AddText("Hold for help"), tutorial = column.AddText("Help") });
        column.Add(new TextInteraction { textToModify = column.AddText("") });
        column.Add(new Animator());
        column.AddText("").SceneObject.Add<TextMouseLock>();
        column.AddText("").SceneObject.Add<TextTimescale>();
        column.AddText("").SceneObject.Add<TextGrenadesCurrent>();
        root.Add(new MenuQualitySettings { animatedCanvas = root.AddChild("Quality") });
        return new Template(root.SceneObject);
    }

    private sealed class Lever : Interactable
    {
        public SceneObject? PulledBy { get; private set; }

        public override void Interact(SceneObject actor) => PulledBy = actor;
    }
}
