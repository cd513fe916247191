using System.Globalization;
using System.Text.Json.Nodes;

namespace Tumbleyard.Engine.Input;

/// <summary>A value takes up a control that is held already when it begins to listen; a button waits for a new press.</summary>
public enum ActionType { Value, Button }

/// <summary>An action's name, the map that it is listed in, and the controls that work it.</summary>
public sealed record ActionDescription(string Map, string Name, ActionType Type, InputBinding[] Bindings)
{
    public Guid Id { get; } = Guid.NewGuid();
}

/// <summary>A set of actions and its control schemes, as they are read from JSON.</summary>
/// <remarks>
/// A binding is a "path" with its "schemes" and perhaps a "processor", or else a "composite" of "negative" and "positive"
/// bindings, whose schemes it gives.
/// </remarks>
public sealed record InputDescription(string Name, ControlScheme[] Schemes, ActionDescription[] Actions)
{
    public static InputDescription Parse(string json)
    {
        var root = JsonNode.Parse(json)!;
        ControlScheme[] schemes =
        [
            .. Each(root["schemes"]).Select(scheme => new ControlScheme(NameOf(scheme), [.. Texts(scheme["devices"])])),
        ];

        var actions = Each(root["maps"]).SelectMany(map => Each(map["actions"]), (map, action) => new ActionDescription(
            NameOf(map),
            NameOf(action),
            Enum.Parse<ActionType>($"{action["type"]}", ignoreCase: true),
            [.. Each(action["bindings"]).SelectMany(binding => ReadBindings(binding, schemes))]));
        return new InputDescription(NameOf(root), schemes, [.. actions]);
    }

    public ActionDescription Action(string name) => Actions.Single(action => action.Name == name);

    public ControlScheme Scheme(string name) => Schemes.Single(scheme => scheme.Name == name);

    private static IEnumerable<JsonNode> Each(JsonNode? array) => array?.AsArray().OfType<JsonNode>() ?? [];

    private static IEnumerable<string> Texts(JsonNode? array) => Each(array).Select(text => $"{text}");

    private static string NameOf(JsonNode node) => $"{node["name"]}";

    private static IEnumerable<InputBinding> ReadBindings(JsonNode binding, ControlScheme[] known)
    {
        ControlScheme[] schemes = [.. Texts(binding["schemes"]).Select(name => known.Single(scheme => scheme.Name == name))];

        return (string?)binding["composite"] switch
        {
            null => [ReadBinding(binding, schemes, sign: 1f)],
            "1D Axis" =>
            [
                .. Each(binding["negative"]).Select(part => ReadBinding(part, schemes, sign: -1f)),
                .. Each(binding["positive"]).Select(part => ReadBinding(part, schemes, sign: 1f)),
            ],
            var other => throw new FormatException($"There is no composite \"{other}\"."),
        };
    }

    private static InputBinding ReadBinding(JsonNode node, ControlScheme[] schemes, float sign)
    {
        var binding = new InputBinding(InputControl.At($"{node["path"]}"), schemes) { Scale = new Vector2(sign) };

        return $"{node["processor"]}".Split(['(', '=', ',', ')'], StringSplitOptions.RemoveEmptyEntries) switch
        {
            [] => binding,
            ["AxisDeadzone", "min", var min, "max", var max] => binding with { DeadZone = (Number(min), Number(max)) },
            ["ScaleVector2", "x", var x, "y", var y] => binding with { Scale = new Vector2(Number(x), Number(y)) * sign },
            _ => throw new FormatException($"There is no processor \"{node["processor"]}\"."),
        };
    }

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
