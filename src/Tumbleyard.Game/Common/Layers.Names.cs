using System.Collections.Frozen;
using System.Reflection;

namespace Tumbleyard.Common;

public static partial class Layers
{
    public const int NoLayer = -1;

    // Read off the table itself, so that a new layer can never be missing here.
    private static readonly FrozenDictionary<string, int> s_byName = typeof(Layers)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(static field => field.IsLiteral && field.FieldType == typeof(int) && field.Name != nameof(NoLayer))
        .ToFrozenDictionary(static field => field.Name, static field => (int)field.GetRawConstantValue()!);

    /// <summary>The layer of that name in the table, such as "Ragdoll", or <see cref="NoLayer"/>.</summary>
    public static int NameToLayer(string name) => s_byName.GetValueOrDefault(name, NoLayer);

    /// <summary>The name of a layer in the table, or an empty text for a number that the table leaves unnamed.</summary>
    public static string LayerToName(int layer)
    {
        foreach (var (name, number) in s_byName)
        {
            if (number == layer) return name;
        }

        return "";
    }
}
