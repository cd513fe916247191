using System.Reflection;
using System.Runtime.CompilerServices;
using Tumbleyard.Content;

namespace Tumbleyard.Game.Tests;

public sealed class IsolationTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    [Fact]
    public void No_static_field_can_carry_state_from_one_run_into_another()
    {
        var leaks =
            from assembly in new[] { typeof(World).Assembly, typeof(Layers).Assembly, typeof(GameContent).Assembly }
            from type in assembly.GetTypes()
            where !IsGenerated(type)
            from field in type.GetFields(Statics)
            where !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute))
            where !field.IsInitOnly || field.FieldType.IsAssignableTo(typeof(SceneEntity)) || field.FieldType == typeof(Template)
            select $"{type.Name}.{field.Name}";

        // That one only hands out the numbers under which each run keeps its own values.
        Assert.Equal(["RunSlots.s_reserved"], leaks);
    }

    private static bool IsGenerated(Type type) =>
        type.Name.Contains('<') || type.IsDefined(typeof(CompilerGeneratedAttribute))
        || type.IsDefined(typeof(System.CodeDom.Compiler.GeneratedCodeAttribute));
}
