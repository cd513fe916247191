using Pelarvo.Ruskwind.Interface;
using Tumbleyard.Actors;
using Tumbleyard.Hud;

namespace Tumbleyard.Content.Screens;

/// <summary>The controls for taking over an ally, and for starting the waves.</summary>
internal static class FightHud
{
    /// <param name="hiddenInControl">What the player cannot use from inside an ally.</param>
    public static void Build(Widget view, Widget offers, params List<SceneObject> hiddenInControl)
    {
        // All share one key. Of two on offer at once, the one shown later takes it.
        var waves = view.AddPill("Start the waves", Icon.Skull, KeyBindings.Use).At(Anchor.Top, y: -136f);
        waves.Add(new StartSPawnNyxesButton { button = waves.AsButton() });

        var strike = view.AddDisc("Strike", Icon.Bolt, 72f).ByRightThumb(66f, 4f).Keyed(KeyBindings.Fire).Hidden();
        strike.Add(new AllyAttackButton { button = strike.AsButton() });

        var letGo = view.AddPill("Let go", Icon.Door, KeyBindings.Use).At(Anchor.Bottom, y: HudParts.Margin + 4f).Hidden();
        letGo.Add(new StopControlAlly { button = letGo.AsButton() });

        var take = offers.AddPill("Take control", Icon.Person, KeyBindings.Use).Hidden();
        take.Add(new ControllAllyButton
        {
            button = take.AsButton(),
            activateObjects = [strike.SceneObject, letGo.SceneObject],
            deactivateObjects = hiddenInControl,
        });
    }
}
