namespace Tumbleyard.Engine.Graphics;

/// <summary>A scene's sky, ambient light and haze. The one enabled last holds; with none it is a fine day.</summary>
public sealed class Atmosphere : Component
{
    public Sky Sky = Sky.Day;

    /// <summary>What a white surface looks like in shadow, when it faces up.</summary>
    public Colour AmbientAbove = Colour.Hex(0x9FAEDC);

    /// <summary>What a white surface looks like in shadow, when it faces down.</summary>
    public Colour AmbientBelow = Colour.Hex(0x8C8296);

    /// <summary>The sky's horizon, unless it is set.</summary>
    public Colour? HazeColour;

    /// <summary>Metres at which things are half lost in haze. Infinity means none.</summary>
    public float HazeDistance = 260f;

    protected override void OnEnable() => Stage.Current.Atmospheres.Add(this);

    protected override void OnDisable() => Stage.Current.Atmospheres.Remove(this);
}
