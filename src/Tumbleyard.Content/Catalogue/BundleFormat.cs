using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Tumbleyard.Content.Catalogue;

/// <summary>
/// A bundle is a zip of JSON files. Each holds a list "records", and its other members are defaults for those records.
/// It is read in memory and never unpacked, so the names inside it can reach nothing.
/// </summary>
internal static class BundleFormat
{
    private const int MostFiles = 200;
    private const int MostRecords = 1000;
    private const int LargestFile = 512 * 1024;     // bytes, unpacked

    // By content, so that the same bundle gives the same entries, and with them the same meshes, in every run.
    private static readonly ConcurrentDictionary<string, IReadOnlyList<CatalogueEntry>> s_read = new();

    /// <exception cref="InvalidDataException">The bytes are not a sound bundle.</exception>
    public static IReadOnlyList<CatalogueEntry> Read(byte[] bytes, string source) =>
        s_read.GetOrAdd(Convert.ToHexString(SHA256.HashData(bytes)), _ => ReadZip(bytes, source));

    private static List<CatalogueEntry> ReadZip(byte[] bytes, string source)
    {
        using var zip = new ZipArchive(new MemoryStream(bytes));
        if (zip.Entries.Count > MostFiles) throw new InvalidDataException($"{source} holds too many files.");

        var entries = new List<CatalogueEntry>();
        foreach (var file in zip.Entries.Where(file => file.Name.EndsWith(".json")).OrderBy(file => file.FullName))
        {
            var name = $"{Path.GetFileName(source)}/{file.FullName}";
            foreach (var members in RecordsOf(RecordFormat.Parse(Unpack(file, name), name), name))
            {
                var entry = new CatalogueEntry(members, name, entries);
                if (entries.Exists(other => other.Type == entry.Type))
                {
                    throw new InvalidDataException($"{entry.Source} is listed twice.");
                }
                if (entries.Count == MostRecords) throw new InvalidDataException($"{source} holds too many records.");
                entries.Add(entry);
            }
        }

        return entries;
    }

    private static byte[] Unpack(ZipArchiveEntry file, string name)
    {
        if (file.Length is < 0 or > LargestFile) throw new InvalidDataException($"{name} is too large.");

        var bytes = new byte[file.Length];
        using var stream = file.Open();
        if (stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length) return bytes;
        throw new InvalidDataException($"{name} is cut short.");
    }

    private static IEnumerable<JsonObject> RecordsOf(JsonNode? file, string name)
    {
        if (file is not JsonObject defaults || defaults["records"] is not JsonArray records
            || !records.All(record => record is JsonObject))
        {
            throw new InvalidDataException($"{name}: $.records: give a list of records.");
        }

        defaults.Remove("records");
        return records.Select(record => RecordFormat.Overlay(defaults, record!.AsObject()));
    }
}
