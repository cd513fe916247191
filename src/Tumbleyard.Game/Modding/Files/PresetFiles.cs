using System.Text.Json;
using Tumbleyard.Actors;
using Tumbleyard.Saves;
using static Tumbleyard.Modding.ModEditorModule_EnemiesAllies;

namespace Tumbleyard.Modding;

/// <summary>The files of toilets and agents: one record each.</summary>
public static class PresetFiles
{
    public const string Extension = ".json";

    /// <summary>Room for the largest picture, even if it does not compress.</summary>
    private const int MostBytes = 2 * 1024 * 1024;

    private static readonly string[] s_toiletMembers =
    [
        nameof(CompositeToilet.RendererDataPreset.ArmsId),
        nameof(CompositeToilet.RendererDataPreset.ToiletsId),
        nameof(CompositeToilet.RendererDataPreset.ColorsId),
        nameof(CompositeToilet.RendererDataPreset.PlatformsId),
    ];

    public static List<Creation> ReadToilets(Action<string> log) => ReadAll(TOILETS_SAVE_PATH, "toilets", log);

    public static List<Creation> ReadAgents(Action<string> log) => ReadAll(AGENTS_SAVE_PATH, "agents", log);

    /// <summary>Tells a toilet from an agent by the members of its choice of parts.</summary>
    /// <exception cref="InvalidDataException">It is neither, or its name or picture cannot be used.</exception>
    public static Creation Read(string path)
    {
        var json = SafeFile.Read(path, MostBytes);
        if (PlayerJson.Read<Outline>(json) is not { RendererData: { } members } outline)
        {
            throw new InvalidDataException("That file holds neither a toilet nor an agent.");
        }

        CreationFiles.CheckCaption(outline.Name);

        if (s_toiletMembers.Any(members.ContainsKey))
        {
            var toilet = PlayerJson.Read<CompositeToilet.DataPreset>(json);
            var head = ModEditorConfiguration.Data.GetPart(ToiletCharacterPartType.Heads, toilet.RendererData.HeadsId);
            return new Creation(new CustomCharacter { Toilet = toilet }, PortraitOf(toilet.Icon, head), path);
        }
        else
        {
            var agent = PlayerJson.Read<CompositeAgent.DataPreset>(json);
            var head = ModEditorConfiguration.Data.GetPart(AgentCharacterPartType.Heads, agent.RendererData.HeadsId);
            return new Creation(new CustomCharacter { Agent = agent }, PortraitOf(agent.Icon, head), path);
        }
    }

    /// <summary>Replaces any toilet of the same stem.</summary>
    /// <returns>The file's path.</returns>
    public static string Write(CompositeToilet.DataPreset toilet) => Write(TOILETS_SAVE_PATH, toilet.Name, toilet);

    /// <inheritdoc cref="Write(CompositeToilet.DataPreset)"/>
    public static string Write(CompositeAgent.DataPreset agent) => Write(AGENTS_SAVE_PATH, agent.Name, agent);

    /// <summary>The file that a character of this name is kept in.</summary>
    /// <exception cref="InvalidDataException">The name is refused.</exception>
    public static string PathOf(string folder, string? name) => Path.Join(folder, CreationFiles.StemOf(name) + Extension);

    /// <inheritdoc cref="PathOf(string, string?)"/>
    public static string PathOf(CustomCharacter character) => character.Toilet is { } toilet
        ? PathOf(TOILETS_SAVE_PATH, toilet.Name)
        : PathOf(AGENTS_SAVE_PATH, character.Agent?.Name);

    private static List<Creation> ReadAll(string folder, string what, Action<string> log)
    {
        var creations = CreationFiles.ReadAll(folder, Extension, Read);
        log($"Custom {what} found {creations.Count}");
        return creations;
    }

    /// <summary>A character without a picture, as one written by hand may be, is known by its head.</summary>
    private static Sprite PortraitOf(string? icon, PartPreset head) => string.IsNullOrEmpty(icon)
        ? head.Icon()
        : new Sprite(PictureText.StringToSprite(icon, CustomCharacter.LargestIcon)
            ?? throw new InvalidDataException("Its picture is damaged or too large."));

    private static string Write<T>(string folder, string? name, T record)
    {
        var path = PathOf(folder, name);
        SafeFile.Write(path, PlayerJson.Write(record));
        return path;
    }

    /// <summary>As much of a file as tells what it is.</summary>
    private sealed record Outline(string? Name, Dictionary<string, JsonElement>? RendererData);
}
