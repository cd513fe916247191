/*
 * Names the two kinds of character and, for each, the categories its parts are chosen from.
 */
namespace Tumbleyard.Modding;

public sealed partial class ModEditorModule_EnemiesAllies
{
    public enum CharacterType { Toilet, Agent }

    public enum ToiletCharacterPartType { Toilets, Colors, Heads, Accessories, Platforms, Arms, Systems }

    public enum AgentCharacterPartType { Bodies, Heads, Accessories, Systems, Weapons }
}
