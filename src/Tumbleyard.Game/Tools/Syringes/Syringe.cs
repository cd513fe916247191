namespace Tumbleyard.Tools;

/// <summary>The modes of the tool gun.</summary>
public enum Syringe
{
    Death = 0,
    Resurrect = 1,
    Immortal = 2,
    MaxScale = 3,
    MinScale = 4,
    Virus = 5,
    Frozen = 6,
    BlackHole = 7,
    Livitation = 8,
    Remover = 9,
    Glue = 10,
}
