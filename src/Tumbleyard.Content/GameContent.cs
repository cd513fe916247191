using Pennik.Creative;
using Tumbleyard.Content.Catalogue;
using Tumbleyard.Content.Characters.Custom;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Maps;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Vehicles;
using Tumbleyard.Content.Vehicles.Space;
using Tumbleyard.Content.Weapons;
using Tumbleyard.Saves;
using Tumbleyard.Shell;
using Tumbleyard.Space;

namespace Tumbleyard.Content;

/// <summary>Tells a fresh run about every scene, template and asset. Nothing is built until it is asked for.</summary>
public static class GameContent
{
    /// <summary>Registers everything and asks for the first scene.</summary>
    public static void Install()
    {
        LocalServices.Provide();
        MapCards.DecodeAhead();
        Layers.InstallCollisions();

        // In the order of their build indices.
        SceneLoader.Register(SceneFlow.StartUp, StartUpScene.Build);
        SceneLoader.Register(SceneFlow.Menu, MainMenuScene.Build);
        SceneLoader.Register(SceneFlow.Gameplay, GameplayScene.Build);

        Fx.Install();
        ToolKit.Install();
        CarKit.Install();
        MapPlans.Install();
        ItemCatalogue.Install();
        DownloadsScreen.Install();
        ModEditorScreen.Install();
        CustomCharacters.Install();
        ResourceLibrary.RegisterTemplate(DefaultConstructionObjectView.TemplatePath, ConstructionScreens.BuildPlaceholder);
        ResourceLibrary.RegisterTemplate(MissionTargetArea.TemplatePath, Beacons.BuildMissionArea);
        ResourceLibrary.RegisterTemplate(CreativeHand.TemplatePath, Badges.BuildHandCursor);

        SceneLoader.Load(SceneFlow.StartUp);
    }
}
