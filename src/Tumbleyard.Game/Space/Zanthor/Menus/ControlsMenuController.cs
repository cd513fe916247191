using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zanthor.Tarnhollow;

/// <summary>
/// A menu that lists every binding that the scene's inputs hold when it starts, grouped under their headings. A binding
/// that several vehicles' inputs carry alike is listed once.
/// </summary>
public class ControlsMenuController : SimpleMenuManager
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Where each type keeps its bindings: in its own fields, or in the items of its lists. Types never change, so this
    // holds for the whole process.
    private static readonly ConcurrentDictionary<Type, (FieldInfo[] Bindings, FieldInfo[] Lists)> s_fields = new();

    public bool specifyVisibleGroups;
    public List<string> visibleGroups = [];
    public Template? controlsMenuItemPrefab;
    public Template? controlsMenuGroupItemPrefab;
    public Transform? controlsMenuItemsParent;

    /// <summary>Every distinct binding found, in the order in which objects and fields were met.</summary>
    public static List<CustomInput> FindBindings(IEnumerable<Component> components)
    {
        var found = new List<CustomInput>();
        var seen = new HashSet<(string, string, string)>();
        foreach (var component in components) Collect(component);
        return found;

        void Collect(object holder)
        {
            var (bindings, lists) = FieldsOf(holder.GetType());
            foreach (var field in bindings) Add(field.GetValue(holder) as CustomInput);
            foreach (var field in lists)
            {
                if (field.GetValue(holder) is not IEnumerable items) continue;

                foreach (var item in items)
                {
                    if (item is CustomInput binding) Add(binding);
                    else if (item is not null && !item.GetType().IsValueType) Collect(item);
                }
            }
        }

        void Add(CustomInput? binding)
        {
            if (binding is not null && seen.Add((binding.group, binding.action, binding.GetInputAsString()))) found.Add(binding);
        }
    }

    protected override void OnFirstFrame()
    {
        var bindings = FindBindings(SceneLoader.Loaded.SelectMany(static scene => scene.Roots)
            .Where(static root => root.Active).SelectMany(static root => root.GetAllInChildren<Component>()));
        foreach (var group in bindings.Select(binding => binding.group).Distinct())
        {
            if (specifyVisibleGroups && !visibleGroups.Contains(group)) continue;

            controlsMenuGroupItemPrefab?.Clone(controlsMenuItemsParent).Get<ControlsMenuGroupItem>()?.Set(group);
            foreach (var binding in bindings)
            {
                if (binding.group != group) continue;

                controlsMenuItemPrefab?.Clone(controlsMenuItemsParent).Get<ControlsMenuItem>()?.Set(binding.action, binding.GetInputAsString());
            }
        }
    }

    private static (FieldInfo[] Bindings, FieldInfo[] Lists) FieldsOf(Type type) => s_fields.GetOrAdd(type, static type =>
    {
        var (bindings, lists) = (new List<FieldInfo>(), new List<FieldInfo>());
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (var field in level.GetFields(InstanceFields))
            {
                if (field.FieldType == typeof(CustomInput)) bindings.Add(field);
                else if (HoldsBindings(field.FieldType)) lists.Add(field);
            }
        }

        return ([.. bindings], [.. lists]);
    });

    /// <summary>A list of bindings, or of small records that each hold one, such as a trigger and its number.</summary>
    private static bool HoldsBindings(Type type)
    {
        if (type == typeof(string) || !type.IsAssignableTo(typeof(IEnumerable))) return false;

        var item = type.IsArray ? type.GetElementType() : type.IsGenericType ? type.GetGenericArguments()[^1] : null;
        return item is not null && (item == typeof(CustomInput)
            || item.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Any(static field => field.FieldType == typeof(CustomInput)));
    }
}
