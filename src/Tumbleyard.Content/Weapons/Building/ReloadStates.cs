/*
 * Holds the state names, clip lengths and transitions that ArmsAnimation and MechanismAnimation
 * both build from, so that hands and weapon parts keep time with each other through a reload.
 */
using Pelarvo.Ruskwind;

namespace Tumbleyard.Content.Weapons;

/// <summary>The reloading states, which the arms and the weapon go through side by side, each with clips of its own.</summary>
internal static class ReloadStates
{
    public const string Rest = "Rest";
    public const string Insert = "Reload Insert";
    public const string Close = "Reload Close";

    public const float OpenSeconds = 0.22f;
    public const float InsertSeconds = 0.3f;
    public const float CloseSeconds = 0.35f;
    public const float CycleSeconds = 0.65f;

    /// <summary>
    /// A reload from empty plays the same clip, under its own state name.
    /// </summary>
    public static void AddReload(this AnimationLayer layer, Clip reload)
    {
        layer.State(AStates.Reload, reload).Then(Rest);
        layer.State(AStates.ReloadEmpty, reload).Then(Rest);
    }

    /// <summary>
    /// Insert repeats until it has played through with Reloading false, and only then goes to
    /// Close. Three rounds take 0.22 + 3 * 0.3 + 0.35 = 1.47 s.
    /// </summary>
    public static (AnimationState Open, AnimationState Insert, AnimationState Close) AddCycledReload(
        this AnimationLayer layer, Clip open, Clip insert, Clip close) => (
        layer.State(AStates.ReloadOpen, open).Then(Insert, 0f),
        layer.State(Insert, insert).To(Close, 0f, When.Played(), When.Is(AHashes.Reloading, false)).Then(Insert, 0f),
        layer.State(Close, close).Then(Rest));
}
