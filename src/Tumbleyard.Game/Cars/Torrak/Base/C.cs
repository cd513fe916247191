namespace Torrak;

/// <summary>What a speed in metres a second is multiplied by, to be shown.</summary>
public static class C
{
    public const float MPHMult = 2.2369363f;
    public const float KPHMult = 3.6f;
}
