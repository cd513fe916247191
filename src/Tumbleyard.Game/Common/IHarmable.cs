namespace Tumbleyard.Common;

/// <summary>
/// What a bullet or a blast can hurt: a fighter, the player, a car's driver or a ship. Each takes its own share of a
/// <see cref="Damages"/>, so a weapon says once how hard it hits each kind and leaves the choosing to what it hits.
/// </summary>
public interface IHarmable
{
    /// <summary>The one that a thing belongs to: on the thing itself, or the nearest above it.</summary>
    static IHarmable? Of(SceneEntity thing) => thing.GetInParents<IHarmable>();

    /// <returns>Whether it took the blow: a kind that the blow spares, or a stand-in that is switched off, lets it pass.</returns>
    bool Harm(in Damages damages);
}

/// <summary>How hard one hit lands on each kind of thing; a kind that it spares gets 0.</summary>
/// <param name="Flinch">Whether a fighter that it hurts plays its hit reaction.</param>
public readonly record struct Damages(float Fighter = 0f, float Player = 0f, float Ship = 0f, bool Flinch = false);
