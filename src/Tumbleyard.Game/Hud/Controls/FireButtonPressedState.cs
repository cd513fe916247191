namespace Tumbleyard.Hud;

/// <summary>The phases of the fire button. <see cref="Press"/> is sent in every frame that it is held.</summary>
public enum FireButtonPressedState { Begin, Press, Cancel }
