namespace Pelarvo.Ruskwind;

/// <summary>What a weapon knows of its fore grip.</summary>
public abstract class GripBehaviour : Attachment;
