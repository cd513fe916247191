using System.Reflection;

namespace Tumbleyard.Content.Effects;

/// <summary>The effect library: a file for each family, and a recipe of a few emitters for each effect.</summary>
public static partial class Fx
{
    public static IEnumerable<Effect> All =>
        typeof(Fx).GetFields(BindingFlags.Public | BindingFlags.Static).Select(member => member.GetValue(null)).OfType<Effect>();

    /// <summary>Makes every effect a template that the rules can ask for by path.</summary>
    public static void Install()
    {
        foreach (var effect in All) effect.Register();
    }
}
