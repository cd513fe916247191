using System.Globalization;

namespace Pelarvo.Ruskwind.Interface;

/// <summary>An element that writes to the label on its own object.</summary>
public abstract class ElementText : Element
{
    /// <summary>Counts above this stand for a supply that never ends.</summary>
    protected const int LargestCount = 1000;

    protected Label textMesh = null!;

    private int? _shownCount;

    protected override void OnCreate()
    {
        base.OnCreate();
        textMesh = Require<Label>();
    }

    /// <summary>Makes a new string only when the count has changed.</summary>
    protected void ShowCount(int count, string? beyondLargest = null)
    {
        if (count == _shownCount) return;

        _shownCount = count;
        textMesh.Text =
            count > LargestCount && beyondLargest is not null ? beyondLargest : count.ToString(CultureInfo.InvariantCulture);
    }
}
