namespace Pelarvo.Ruskwind;

/// <summary>A fore grip. It changes only how the weapon looks.</summary>
public sealed class Grip : Attachment;
