using System.Globalization;

namespace Zanthor.Tarnhollow;

/// <summary>
/// Shows the speed, range and damage of one kind of weapon, each with a bar that is its share of the best of that kind on
/// the loadout's list. A figure without end, such as the speed of a beam that strikes at once, reads as
/// <see cref="infiniteValueDisplay"/> with a full bar, and takes no part in the best.
/// </summary>
public abstract class WeaponStatsOverrideController<TWeapon> : ModuleStatsOverrideController where TWeapon : Weapon
{
    public string infiniteValueDisplay = "-";
    public List<HealthType> damageStatsHealthTypes = [];

    protected float maxSpeed;
    protected float maxRange;
    protected float[] maxDamageByHealthType = [];

    public float MaxSpeed => maxSpeed;
    public float MaxRange => maxRange;
    public IReadOnlyList<float> MaxDamageByHealthType => maxDamageByHealthType;

    public override void OnModulesListUpdated(IReadOnlyList<Module> modules)
    {
        (maxSpeed, maxRange) = (0f, 0f);
        Array.Clear(maxDamageByHealthType);
        foreach (var module in modules)
        {
            if (module.Get<TWeapon>() is not { } weapon) continue;

            maxSpeed = Best(maxSpeed, weapon.Speed);
            maxRange = Best(maxRange, weapon.Range);
            for (var i = 0; i < maxDamageByHealthType.Length; i++)
            {
                maxDamageByHealthType[i] = Best(maxDamageByHealthType[i], weapon.Damage(damageStatsHealthTypes[i]));
            }
        }
    }

    public override bool ShowStats(Module module)
    {
        if (module.Get<TWeapon>() is not { } weapon || statsController is not { } panel) return false;

        panel.ShowHeading(module.Label, module.Description);
        AddRow(panel, "SPEED", weapon.Speed, " M/S", maxSpeed);
        AddRow(panel, "RANGE", weapon.Range, " M", maxRange);
        for (var i = 0; i < damageStatsHealthTypes.Count; i++)
        {
            var type = damageStatsHealthTypes[i];
            AddRow(panel, type.Name.ToUpperInvariant() + " DMG", weapon.Damage(type), " DPS", maxDamageByHealthType[i]);
        }

        return true;
    }

    protected override void OnCreate() => maxDamageByHealthType = new float[damageStatsHealthTypes.Count];

    private void AddRow(StatsController panel, string label, float value, string unit, float best)
    {
        var endless = !float.IsFinite(value);
        var shown = endless ? infiniteValueDisplay : MathF.Truncate(value).ToString(CultureInfo.InvariantCulture);
        panel.GetStatsInstance().Set(label, shown + unit, endless ? 1f : Share(value, best));
    }

    /// <summary>Only a figure that is a number and has an end can be the best, so that every other bar stays a true share.</summary>
    private static float Best(float best, float value) => float.IsFinite(value) ? MathF.Max(best, value) : best;

    private static float Share(float value, float best) => best > 0f ? Maths.Clamp01(value / best) : 0f;
}
