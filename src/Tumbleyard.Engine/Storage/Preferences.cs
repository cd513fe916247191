namespace Tumbleyard.Engine.Storage;

/// <summary>Small values that outlive the run. Changes reach the disk within seconds, and at the run's end.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    /// <summary>Raised with the reason when the store cannot be written; not again until a write has succeeded.</summary>
    public static readonly Signal<string> OnWriteFailed = Signal<string>.PerRun();

    private static readonly PerRun<PreferenceStore> s_store =
        new(() => new PreferenceStore(Path.Join(Application.DataFolder, FileName)));

    /// <summary>Whether this run has started afresh, with the file of earlier runs set aside.</summary>
    public static bool WereUnreadable => s_store.Value.WasUnreadable;

    public static bool Has(string key) => s_store.Value.Get(key) is not null;

    public static int GetInt(string key, int fallback = 0) => s_store.Value.Get(key) is double number ? (int)number : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        s_store.Value.Get(key) is double number ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") => s_store.Value.Get(key) as string ?? fallback;

    public static void SetInt(string key, int value) => s_store.Value.Set(key, (double)value);

    public static void SetFloat(string key, float value) => s_store.Value.Set(key, float.IsFinite(value) ? value : 0.0);

    public static void SetString(string key, string value) => s_store.Value.Set(key, value);

    /// <summary>Adds 1 to a counter and returns it.</summary>
    public static int Increment(string key)
    {
        var count = GetInt(key) + 1;
        SetInt(key, count);
        return count;
    }

    /// <summary>Writes pending changes now.</summary>
    /// <returns>Whether they are on the disk.</returns>
    public static bool Save() => s_store.Value.Flush();

    internal static void SaveIfDue() => s_store.Value.FlushIfDue();
}
