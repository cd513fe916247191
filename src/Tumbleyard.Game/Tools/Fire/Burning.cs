namespace Tumbleyard.Tools;

/// <summary>The course of a fire on one fighter, car or prop: catching, scorching at intervals, and going out.</summary>
public sealed class Burning
{
    private const float ExposuresToIgnite = 50f;
    private const float Damage = 10f;
    private const float Interval = 0.5f;        // s between two scorchings
    private const float AttemptInterval = 5f;   // s between two attempts to go out by itself

    /// <summary>Exposures left before it ignites.</summary>
    public float burnHp = ExposuresToIgnite;

    public bool burned;

    [Transient] private Routine? _routine;

    /// <summary>One exposure to fire.</summary>
    public void Expose(IFlammable thing)
    {
        if (burnHp > 0f) burnHp--;
        if (burnHp <= 0f) Ignite(thing);
    }

    public void Ignite(IFlammable thing)
    {
        if (burned) return;

        (burned, burnHp) = (true, 0f);
        thing.Flames?.Active = true;

        // What is put out and lit again between two scorchings must not burn twice as fast.
        _routine?.Stop();
        _routine = thing.Run(Burned(thing));
    }

    /// <returns>False, with nothing changed, while the thing stands in a fire field.</returns>
    public bool PutOut(IFlammable thing, ref SceneObject? steam)
    {
        if (Dousing.IsNearFireField(thing.Transform.Position)) return false;

        (burned, burnHp) = (false, ExposuresToIgnite);
        if (thing.Flames.Exists) Dousing.SwapForSteam(thing.Flames, ref steam);
        return true;
    }

    private IEnumerator<Wait> Burned(IFlammable thing)
    {
        var fireWait = 0f;
        while (burned)
        {
            thing.Scorch(Damage);
            yield return Wait.Seconds(Interval);

            fireWait += Interval;
            if (burned && fireWait >= AttemptInterval && !thing.PutOutFire()) fireWait = 0f;
            if (burned) thing.Writhe();
        }

        thing.Flames?.Active = false;
    }
}
