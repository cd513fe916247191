using System.Text;
using System.Text.Json;

namespace Tumbleyard.Saves;

/// <summary>Constructions by name, in the order in which they were saved.</summary>
public sealed class ConstructionList : OrderedDictionary<string, List<SerializableChildObjectData>>
{
    public ConstructionList() { }

    public ConstructionList(ConstructionList other) : base(other) { }
}

/// <summary>The store of saved constructions, kept in one preference. It lasts the whole run.</summary>
public sealed class ConstructionModeData : Singleton<ConstructionModeData>
{
    public const string Key = "CreatedObjectsJSON";

    public ConstructionList CreatedObjects { get; private set; } = [];

    /// <summary>The construction that the gravity gun builds next.</summary>
    public string InstantiatedObjectName { get; set; } = "";

    public Vector3 InstantiatedObjectPosition { get; set; }

    public void LoadCreatedObjects()
    {
        CreatedObjects = [];
        if (!Preferences.Has(Key))
        {
            Log.Info("Not Loaded created objets");
            return;
        }

        try
        {
            CreatedObjects = PlayerJson.Read<ConstructionList>(Encoding.UTF8.GetBytes(Preferences.GetString(Key)));
            Log.Info($"Loaded created objets - {CreatedObjects.Count}");
        }
        catch (JsonException)
        {
            SetAside();
        }
    }

    /// <summary>Makes a changed copy of <see cref="CreatedObjects"/> the store, if it can be written to the disk now.</summary>
    /// <exception cref="IOException">It cannot, and nothing has changed.</exception>
    public void UpdateData(ConstructionList constructions)
    {
        Store(constructions);
        if (!Preferences.Save())
        {
            Store(CreatedObjects);
            throw new IOException("The preferences cannot be written.");
        }

        CreatedObjects = constructions;
    }

    protected override void OnCreate()
    {
        if (StayForTheRun()) LoadCreatedObjects();
    }

    private static void Store(ConstructionList constructions) =>
        Preferences.SetString(Key, PlayerJson.WriteIndented(constructions));

    // Under another key of the same file, the damaged text reaches the disk in the very write that replaces it.
    private static void SetAside()
    {
        var number = 1;
        while (Preferences.Has($"{Key}.damaged-{number}")) number++;

        var aside = $"{Key}.damaged-{number}";
        Preferences.SetString(aside, Preferences.GetString(Key));
        Store([]);
        ProblemWindow.Report("Your constructions cannot be read", $"They are kept as \"{aside}\" in {Preferences.FileName}.");
    }
}
