using Tumbleyard.Actors;
using Tumbleyard.Modding;

namespace Tumbleyard.Saves;

/// <summary>One saved object. The names and the order of its members are the file's format.</summary>
public sealed record ActorData
{
    public GameObjectType GameObjectType { get; set; }
    public GameObjectCategory GameObjectCategory { get; set; }
    public TypeOfActor typeOfActor { get; set; } = TypeOfActor.Enemies;
    public SerializableVector3 Position { get; set; } = null!;

    /// <summary>Euler angles in degrees.</summary>
    public SerializableVector3 Rotation { get; set; } = null!;
    public SerializableVector3 Scale { get; set; } = null!;

    /// <summary>How a ship is turned within the saved object.</summary>
    public SerializableVector3? ShipRotation { get; set; }

    public float Hp { get; set; } = -1f;
    public bool IsDead { get; set; }

    /// <summary>Infected by the virus.</summary>
    public bool Viresud { get; set; }
    public bool Burned { get; set; }

    public bool HasDrone { get; set; }
    public GameObjectType DroneGameObjectType { get; set; }
    public GameObjectCategory DroneGameObjectCategory { get; set; }

    public bool CustomItem { get; set; }

    /// <summary>Not a path: a custom character's icon, as <see cref="PictureText"/>.</summary>
    public string? IconPath { get; set; }

    public List<BalloonData>? BalloonDatas { get; set; }
    public CompositeToilet.DataPreset? ToiletPreset { get; set; }
    public CompositeAgent.DataPreset? AgentPreset { get; set; }
    public ModEditorModule_Nextbots.NextbotData? NextbotData { get; set; }
}
