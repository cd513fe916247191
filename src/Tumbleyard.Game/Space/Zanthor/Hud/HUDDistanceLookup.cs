using System.Globalization;

namespace Zanthor.Tarnhollow;

/// <summary>
/// Distance labels made ahead of time, so that target boxes need build no text each frame: whole metres below a threshold,
/// and kilometres to a tenth, or another whole share of a kilometre, beyond it. The tables are shared by the run and are
/// made again by each lookup object that is created.
/// </summary>
public class HUDDistanceLookup : Component
{
    private const float MetresPerKilometre = 1000f;

    private static readonly PerRun<Tables> s_tables = new(() => new());

    public int maxRangeInMetres = 10000;
    public string outOfRangeLabel = "OutOfRange";
    public float kilometreResolution = 0.1f;   // km between labels

    /// <summary>In metres, whatever the name says: distances below it read in metres.</summary>
    public int thresholdKM = 200;

    public static HUDDistanceLookup? Instance => s_tables.Value.Instance;

    /// <summary>The label for a distance, never built afresh.</summary>
    public static string Lookup(float distanceInMetres)
    {
        var tables = s_tables.Value;
        if (!(distanceInMetres >= 0f) || distanceInMetres >= int.MaxValue) return tables.OutOfRangeLabel;

        // In whole metres, so that 1,300 m is 1 km and 300 m, not 1 km and the 299.99 m that floating point would leave.
        var metres = (int)distanceInMetres;
        if (metres < tables.ThresholdKM) return Entry(tables.Metres, metres, tables);

        var kilometres = metres / (int)MetresPerKilometre;
        var step = metres % (int)MetresPerKilometre * tables.NumEntriesPerKilometre / (int)MetresPerKilometre;
        return Entry(tables.Kilometres, step + kilometres * tables.NumEntriesPerKilometre, tables);
    }

    /// <summary>A share of a kilometre between 0.001 and 1 that divides it into a whole number of steps.</summary>
    public static float WholeSteps(float resolution)
    {
        var clamped = Math.Clamp(resolution, 0.001f, 1f);
        return 1f / MathF.Round(1f / clamped, MidpointRounding.ToEven);
    }

    protected override void OnCreate()
    {
        var tables = s_tables.Value;
        if (tables.Instance.Exists && tables.Instance != this) SceneObject.Destroy();
        else tables.Instance = this;

        kilometreResolution = WholeSteps(kilometreResolution);
        Rebuild(tables);
    }

    private static string Entry(List<string> labels, int index, Tables tables) =>
        index >= 0 && index < labels.Count ? labels[index] : tables.OutOfRangeLabel;

    private void Rebuild(Tables tables)
    {
        tables.Kilometres.Clear();
        tables.Metres.Clear();
        tables.NumEntriesPerKilometre = (int)MathF.Round(1f / kilometreResolution, MidpointRounding.ToEven);
        if (maxRangeInMetres >= MetresPerKilometre)
        {
            for (var i = 0; i < maxRangeInMetres / (int)MetresPerKilometre; i++)
            {
                for (var j = 0; j < tables.NumEntriesPerKilometre; j++)
                {
                    var kilometres = kilometreResolution * j + i;
                    tables.Kilometres.Add(kilometres.ToString("0.0", CultureInfo.InvariantCulture) + " KM");
                }
            }
        }

        for (var n = 0; n < thresholdKM; n++) tables.Metres.Add(n.ToString(CultureInfo.InvariantCulture) + " M");
        (tables.OutOfRangeLabel, tables.ThresholdKM) = (outOfRangeLabel, thresholdKM);
    }

    private sealed class Tables
    {
        public readonly List<string> Kilometres = [];
        public readonly List<string> Metres = [];
        public string OutOfRangeLabel = "OutOfRange";
        public int NumEntriesPerKilometre;
        public int ThresholdKM = 200;
        public HUDDistanceLookup? Instance;
    }
}
