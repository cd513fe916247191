namespace Tumbleyard.Hud;

/// <summary>Marks an object that another platform hides. Here it stays shown.</summary>
public sealed class HideObjectOnIOS : Component;
