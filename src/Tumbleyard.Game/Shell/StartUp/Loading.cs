using Tumbleyard.Saves;

namespace Tumbleyard.Shell;

/// <summary>The start-up step: it locks again what advertisements unlocked in the last run, and opens the menu.</summary>
public sealed class Loading : Component
{
    private const float SettleTime = 0.2f;  // s
    private const int MenuBuildIndex = 1;

    protected override void OnFirstFrame() => Run(Load());

    private static IEnumerator<Wait> Load()
    {
        while (!ConstructionModeData.Instance.Exists) yield return Wait.NextFrame;
        yield return Wait.Seconds(SettleTime);

        foreach (var type in Enum.GetValues<GameObjectType>()) Preferences.SetInt($"{type}Unlocked", 0);
        SceneLoader.Load(MenuBuildIndex);
    }
}
