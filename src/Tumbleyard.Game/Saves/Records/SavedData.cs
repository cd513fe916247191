namespace Tumbleyard.Saves;

/// <summary>A scene save. The names and the order of its members are the file's format.</summary>
public sealed record SavedData
{
    public required List<ActorData> ActorsData { get; init; }
    public required SerializableVector3 PlayerPosition { get; init; }

    /// <summary>The look input of the frame of the save, and not a view direction.</summary>
    public SerializableVector3? PlayerRotation { get; init; }

    /// <summary>The slot of the main gun.</summary>
    public int EqWeapon { get; init; }

    public required MapType Map { get; init; }

    /// <summary>The screenshot, as <see cref="PictureText"/>.</summary>
    public string? iconData { get; init; }
}
