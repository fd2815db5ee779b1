/*
 * Turns action-asset JSON into an ActionAsset whose actions already hold live binding sources.
 * Read parses the text, then builds each map, actions before bindings because every binding looks
 * up its action by name or id. Each binding is kept in the map's list as stored, and all but
 * composite parts also become a BindingSource on their action. Absent or wrongly typed fields fall
 * back to empty text, false or an empty list, while unknown action types, stray parts and bindings
 * without an action raise FormatException and abandon the whole asset.
 */
using System.Text.Json;
using Quarvel.Engine.Input.Controls;
using Quarvel.Engine.Input.Interactions;

namespace Quarvel.Engine.Input;

/// <summary>
/// Reads the action-asset JSON: a "name", "maps" (each with "name", "id", "actions" and "bindings") and
/// "controlSchemes". A composite's parts follow it directly in the binding list.
/// </summary>
internal static class ActionAssetJson
{
    public static ActionAsset Read(string json)
    {
        JsonDocument document;
        try
        {
            // Trailing commas pass, but comments in the text are still an error, as the parser
            // rejects them by default.
            document = JsonDocument.Parse(
                json,
                new JsonDocumentOptions { AllowTrailingCommas = true }
            );
        }
        catch (JsonException exception)
        {
            throw new FormatException(
                $"The input asset is not valid JSON: {exception.Message}",
                exception
            );
        }
        // The elements are only readable until the document is disposed, so everything kept is
        // copied out as strings and flags; the device query ends in ToList because a lazy one
        // would run too late.
        using (document)
        {
            var root = document.RootElement;
            var asset = new ActionAsset(Text(root, "name"));
            foreach (var map in Array(root, "maps"))
                asset.AddMap(ReadMap(asset, map));
            foreach (var scheme in Array(root, "controlSchemes"))
                asset.AddScheme(
                    new ControlScheme(
                        Text(scheme, "name"),
                        Text(scheme, "bindingGroup"),
                        Array(scheme, "devices")
                            .Select(d => new DeviceRequirement(
                                Text(d, "devicePath"),
                                Flag(d, "isOptional"),
                                Flag(d, "isOR")
                            ))
                            .ToList()
                    )
                );
            return asset;
        }
    }

    private static void ReadActions(ActionMap map, JsonElement element)
    {
        foreach (var a in Array(element, "actions"))
        {
            // An absent type means Value; case is ignored, so "button" gives Button.
            var typeText = Text(a, "type");
            if (
                !Enum.TryParse<ActionType>(
                    typeText.Length == 0 ? "Value" : typeText,
                    true,
                    out var type
                )
            )
                throw new FormatException(
                    $"Action \"{Text(a, "name")}\" has an unknown type \"{typeText}\"."
                );
            map.AddAction(
                new InputAction(map, Text(a, "name"), Text(a, "id"), type)
                {
                    ExpectedControlType = Text(a, "expectedControlType"),
                    Interactions = Text(a, "interactions"),
                    Processors = Text(a, "processors"),
                    InitialStateCheck = Flag(a, "initialStateCheck"),
                }
            );
        }
    }

    private static ActionMap ReadMap(ActionAsset asset, JsonElement element)
    {
        var map = new ActionMap(asset, Text(element, "name"), Text(element, "id"));
        // Must come before ReadBindings, which finds actions in the map and reads their processors
        // and interactions.
        ReadActions(map, element);
        ReadBindings(map, element);
        return map;
    }

    private static void ReadBindings(ActionMap map, JsonElement element)
    {
        // The composite that following parts belong to. It lasts until the next binding that is
        // not a part, so a part after a plain binding is refused just like one at the head of the
        // list.
        CompositeReader? composite = null;
        var index = 0;
        foreach (var b in Array(element, "bindings"))
        {
            var binding = new ActionBinding
            {
                Name = Text(b, "name"),
                Id = Text(b, "id"),
                Path = Text(b, "path"),
                Interactions = Text(b, "interactions"),
                Processors = Text(b, "processors"),
                Groups = Text(b, "groups"),
                Action = Text(b, "action"),
                IsComposite = Flag(b, "isComposite"),
                IsPartOfComposite = Flag(b, "isPartOfComposite"),
            };
            map.AddBinding(binding);
            // Parts count too, so the index is the position in the map's Bindings: a composite at
            // 0 with four parts puts the next binding at 5.
            var at = index++;
            if (binding.IsPartOfComposite)
            {
                if (composite is null)
                    throw new FormatException(
                        $"Binding \"{binding.Path}\" of map \"{map.Name}\" is part of no composite."
                    );
                // The reader was already given to the action's source when the composite itself
                // was read, so adding to it here completes that source. A part gets no source of
                // its own, and its action name is not looked up.
                composite.Add(binding, Parse(binding.Path, map));
                continue;
            }
            var action =
                map.FindAction(binding.Action)
                ?? throw new FormatException(
                    $"A binding of map \"{map.Name}\" names no action of it: \"{binding.Action}\"."
                );
            // Exactly one of control and composite is set for each source; BindingSource.Read
            // relies on having a composite when there is no control.
            Control? control = null;
            composite = null;
            if (binding.IsComposite)
            {
                // A composite's path names its kind, such as 2DVector, and may carry a mode,
                // instead of naming a control. Only the first entry is used, and CompositeReader
                // refuses a kind it does not know.
                var kind =
                    NamedEntry.ParseList(binding.Path).FirstOrDefault()
                    ?? throw new FormatException($"A composite of map \"{map.Name}\" has no kind.");
                composite = new CompositeReader(kind);
            }
            else
                control = Parse(binding.Path, map);
            // The binding's own processors go ahead of those of its action, so both sets reach
            // every source of the action.
            action.AddSource(
                new BindingSource(
                    binding,
                    at,
                    control,
                    composite,
                    Processors.Build([
                        .. NamedEntry.ParseList(binding.Processors),
                        .. NamedEntry.ParseList(action.Processors),
                    ]),
                    Interactions(binding, action)
                )
            );
        }
    }

    /// <summary>
    /// As with processors, the binding's entries precede the action's. The list is filled here, at
    /// load, not when the source is first read.
    /// </summary>
    private static List<Interaction> Interactions(ActionBinding binding, InputAction action) =>
        [
            .. NamedEntry
                .ParseList(binding.Interactions)
                .Concat(NamedEntry.ParseList(action.Interactions))
                .Select(Interaction.Create),
        ];

    /// <summary>
    /// Rethrows with the map's name added, since the path's own error cannot tell which map it came
    /// from.
    /// </summary>
    private static Control Parse(string path, ActionMap map)
    {
        try
        {
            return Control.Parse(path);
        }
        catch (FormatException exception)
        {
            throw new FormatException($"Map \"{map.Name}\": {exception.Message}", exception);
        }
    }

    /// <summary>
    /// Never null: a missing property, a number or a null all read as "", which callers test by
    /// length.
    /// </summary>
    private static string Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object
        && element.TryGetProperty(name, out var value)
        && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? ""
            : "";

    /// <summary>
    /// Only a literal true counts; the string "true" or the number 1 reads as false.
    /// </summary>
    private static bool Flag(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object
        && element.TryGetProperty(name, out var value)
        && value.ValueKind == JsonValueKind.True;

    /// <summary>
    /// A root that is not an object therefore gives an asset without maps or schemes, not an error.
    /// </summary>
    private static IEnumerable<JsonElement> Array(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object
        && element.TryGetProperty(name, out var value)
        && value.ValueKind == JsonValueKind.Array
            ? value.EnumerateArray().ToList()
            : [];
}
