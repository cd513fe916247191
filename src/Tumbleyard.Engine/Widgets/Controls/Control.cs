namespace Tumbleyard.Engine.Widgets;

/// <summary>Something the player operates. One that cannot be used now is drawn faded.</summary>
public abstract class Control : Component
{
    internal const float UnusableAlpha = 0.45f;

    public bool Interactable = true;
}
