using Tumbleyard.Content.Characters.Fighters;
using Tumbleyard.Content.Effects;
using Tumbleyard.Content.Screens;
using Tumbleyard.Content.Weapons;
using Zanthor.Pooling;

namespace Tumbleyard.Content.Maps;

/// <summary>The layer that is loaded over every map: the player, the HUD and the scene singletons.</summary>
internal static class GameplayScene
{
    public static void Build(Scene scene)
    {
        PlayerRig.AddTo(scene);
        HudScreen.Build(scene);
        scene.Add(FightTables.BuildRegistry());
        scene.Add(WeldSparks.Build());
        scene.Add("Pools").Add<PoolManager>();
    }
}
