namespace Zanthor.Tarnhollow;

/// <summary>Marks an object as one entry of a set of linkable values. It does nothing by itself.</summary>
public class LinkableVariableDictionaryElement : Component;
