using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Zanthor.Tarnhollow;

/// <summary>
/// A menu that lists every binding that the scene's inputs hold when it starts, grouped under their headings, each with
/// what the player presses for it. A binding that several vehicles' inputs carry alike is listed once; on a phone, one that
/// the screen offers nothing for is left out.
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

    [Transient] private readonly List<ControlsMenuItem> _items = [];
    private ScrollView? _scroll;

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

    /// <summary>Marks the entry that many places down the list, or up it, and scrolls to keep it in view.</summary>
    public void MoveSelection(int step)
    {
        if (!menuActivated || _items.Count == 0) return;

        var at = _items.FindIndex(item => item.SceneObject == Selected);
        var next = at < 0 ? 0 : Math.Clamp(at + step, 0, _items.Count - 1);
        Selected = _items[next].SceneObject;
        waitingForHighlight = false;
        Reveal(_items[next], upwards: step < 0);
    }

    public override void ActivateMenu()
    {
        base.ActivateMenu();
        if (_scroll is not null) _scroll.NormalizedPosition = new Vector2(0f, 1f);
    }

    protected override void OnFirstFrame()
    {
        var roots = SceneLoader.Loaded.SelectMany(static scene => scene.Roots).ToList();
        var bindings = FindBindings(roots.Where(static root => root.Active).SelectMany(static root => root.GetAllInChildren<Component>()));
        var captions = new BindingCaption(roots);
        var shown = bindings.Select(binding => (Binding: binding, Caption: captions.Of(binding))).Where(static row => row.Caption is not null).ToList();
        foreach (var group in shown.Select(row => row.Binding.group).Distinct())
        {
            if (specifyVisibleGroups && !visibleGroups.Contains(group)) continue;

            controlsMenuGroupItemPrefab?.Clone(controlsMenuItemsParent).Get<ControlsMenuGroupItem>()?.Set(group);
            foreach (var (binding, caption) in shown)
            {
                if (binding.group != group || controlsMenuItemPrefab?.Clone(controlsMenuItemsParent).Get<ControlsMenuItem>() is not { } item) continue;

                item.Set(binding.action, caption!);
                _items.Add(item);
            }
        }

        firstSelected ??= _items.FirstOrDefault()?.SceneObject;
        _scroll = controlsMenuItemsParent?.GetInParents<ScrollView>();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        foreach (var item in _items) item.Mark(menuActivated && item.SceneObject == Selected);
    }

    /// <summary>Going up onto the first entry of a group shows its heading as well.</summary>
    private void Reveal(ControlsMenuItem item, bool upwards)
    {
        if (_scroll is null) return;

        var index = item.Transform.SiblingIndex;
        var above = index > 0 ? item.Transform.Parent!.Children[index - 1].SceneObject : null;
        var shown = upwards && above?.Get<ControlsMenuGroupItem>() is not null ? above : item.SceneObject;
        _scroll.Reveal(shown.Require<Widget>());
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
