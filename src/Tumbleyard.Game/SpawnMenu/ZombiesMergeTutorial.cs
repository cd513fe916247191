using Tumbleyard.Actors;

namespace Tumbleyard.SpawnMenu;

/// <summary>The note on how monsters are made, shown until the player has made one.</summary>
public sealed class ZombiesMergeTutorial : Singleton<ZombiesMergeTutorial>
{
    protected override void OnLateFrame() => SceneObject.Active = Preferences.GetInt(CombatActorBase.AnyMonsterMadeKey) != 1;
}
