/*
 * Builds a walk-through arch: a model with colliders and a hum, a child object that holds the
 * trigger and the teleport, and a hidden panel for the teleport to show. Add makes the panel
 * first, through AddLoadingScreen, because the teleport is handed its screen, group and label.
 * Each call adds a new panel to the scene itself, not under the arch.
 */
using Pelarvo.Ruskwind;
using Tumbleyard.Content.Modelling;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Sounds;

namespace Tumbleyard.Content.Maps;

/// <summary>Arches that take whoever walks through to another scene, behind a loading screen that names it.</summary>
public static class Doorways
{
    public static PortalTeleport Add(Scene scene, Vector3 place, float yaw, string displayName, string sceneToLoad)
    {
        var arch = scene.Add("Arch to " + displayName);
        arch.Transform.SetPose(place, Quaternion.Euler(0f, yaw, 0f));
        var model = Playground.Arch(Palette.Lilac, Palette.Cyan);
        model.ShowOn(arch);
        model.AddCollidersTo(arch);
        arch.AddAmbience(Sfx.HumLoop, volume: 0.35f);

        var (screen, group, label) = AddLoadingScreen(scene);
        // Deep, so that a runner in a slow frame cannot step clean across it.
        var doorway = arch.AddChild("Doorway");
        // The box fills the gap between the pillars, 3 m wide and 3.6 m high. Raising its centre
        // by half the height, 1.8 m, rests it on the ground.
        doorway.Add(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(Playground.ArchWidth, Playground.ArchHeight, 3f),
            Centre = Vector3.Up * Playground.ArchHeight / 2f,
        });
        return doorway.Add(new PortalTeleport
        {
            displayName = displayName,
            sceneToLoad = sceneToLoad,
            loadingScreen = screen,
            canvasGroup = group,
            sceneText = label,
            fadeDuration = 0.8f,
        });
    }

    private static (SceneObject Screen, Widget Group, Label Text) AddLoadingScreen(Scene scene)
    {
        var group = Canvas.On(scene.Add("Loading screen"), CanvasOrder.Prompt);
        var veil = group.AddBox(Theme.Panel, radius: 0f).Named("Veil").Stretched();
        veil.BottomColour = Palette.Navy.Darker(0.4f);
        veil.Widget.BlocksPointer = true;
        var column = veil.Widget.AddColumn(gap: 14f).At(Anchor.Centre);
        column.AddIcon(Icon.Door, 64f, Theme.Accent);
        column.AddText("Off to", Theme.HeadingSize, Theme.Muted).Centred();
        var label = column.AddText("", 48f, bold: true).Centred();
        // Left inactive, so that the veil neither covers the view nor blocks the pointer before
        // the screen is wanted.
        group.SceneObject.Active = false;
        return (group.SceneObject, group, label);
    }
}
