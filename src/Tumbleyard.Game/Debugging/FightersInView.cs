using Tumbleyard.Actors;

namespace Tumbleyard.Debugging;

/// <summary>How many fighters are fighting, and how many of them within the player's view, hidden behind something or not.</summary>
public static class FightersInView
{
    private const float Reach = 1f;   // m about a fighter's origin that counts as the fighter

    public static (int Fighting, int InView) Count()
    {
        if (ActorsController.Instance is not { } registry) return default;

        var (fighting, inView) = (0, 0);
        foreach (var fighter in registry.combatActors)
        {
            if (!fighter.IsActive) continue;

            fighting++;
            if (Camera.Main?.Sees(fighter.Transform.Position, Reach) == true) inView++;
        }

        return (fighting, inView);
    }
}
