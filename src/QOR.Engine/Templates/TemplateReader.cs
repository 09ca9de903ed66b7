/*
 * Turns template or scene JSON into a detached tree of nodes and components. The private Read
 * parses the text, then walks it recursively: ReadNode creates a node, ReadNodeMember applies its
 * members and descends into components and children, and ReadComponent builds components through
 * the registry. References between nodes are collected in a shared list during the walk and
 * resolved once the tree is complete. A place string grows along the way, so that an error can say
 * where it arose.
 */
using System.Text.Json;

namespace QOR.Engine;

/// <summary>
/// Builds an asset node tree (in no scene) from the JSON of a view template or scene file; docs/templates.md
/// describes the format. Any fault is a <see cref="TemplateException"/> that names the file and the place.
/// </summary>
public sealed class TemplateReader
{
    /// <summary>
    /// MaxDepth stays at the library's default of 64 levels, which also bounds the recursion of
    /// ReadNode. A child node uses two levels, its "children" array and its own object.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly string _file;
    private readonly ITemplateAssets? _assets;
    /// <summary>
    /// Filled by Apply and emptied of meaning only after ResolveReferences, because a reference may
    /// name a node that stands later in the file.
    /// </summary>
    private readonly List<NodeReference> _references = new();

    private TemplateReader(string file, ITemplateAssets? assets)
    {
        _file = file;
        _assets = assets;
    }

    /// <summary>The node tree of <paramref name="json"/>; <paramref name="file"/> names it in errors.</summary>
    public static Node Read(string file, string json, ITemplateAssets? assets = null) => Read(file, json, assets, scene: false);

    /// <summary>A scene file: a top node with only a name and children, each child a root of the scene.</summary>
    public static Node ReadScene(string file, string json, ITemplateAssets? assets = null) => Read(file, json, assets, scene: true);

    /// <summary>
    /// The document stays open for the whole walk, since every JsonElement is a view into it and
    /// fails once it is disposed.
    /// </summary>
    private static Node Read(string file, string json, ITemplateAssets? assets, bool scene)
    {
        using var doc = Parse(file, json);
        var reader = new TemplateReader(file, assets);
        var root = reader.ReadNode(doc.RootElement, "$", null, scene);
        reader.ResolveReferences();
        return root;
    }

    private static JsonDocument Parse(string file, string json)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException ex)
        {
            var message = ex.Message;
            var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
            throw new TemplateException(file, $"line {ex.LineNumber + 1}", cut > 0 ? message[..cut] : message);
        }
    }

    private Node ReadNode(JsonElement element, string jsonPath, string? parentPath, bool sceneTop)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Error(Under(parentPath, jsonPath), "a node must be a JSON object");
        // Looked up ahead of the loop because the path and every later error need the name,
        // wherever it stands in the object. A failure here can name just the parent. With parent
        // "Root" and name "Icon" the path becomes "Root/Icon".
        var name = element.TryGetProperty("name", out var n) ? Value(n, jsonPath + ".name", parentPath, SettingValues.String) : "Node";
        var nodePath = parentPath == null ? name : parentPath + "/" + name;
        var place = $"node \"{nodePath}\" ({jsonPath})";
        var node = new Node(name, null);
        foreach (var member in element.EnumerateObject())
        {
            if (sceneTop && member.Name is not ("name" or "children"))
                throw Error(place, $"the top node of a scene file takes only \"name\" and \"children\", not \"{member.Name}\"");
            ReadNodeMember(node, member, jsonPath, nodePath, place);
        }
        return node;
    }

    /// <summary>
    /// Catches value faults alone. A TemplateException from a nested node or component passes
    /// through untouched, so the innermost place is the one reported.
    /// </summary>
    private void ReadNodeMember(Node node, JsonProperty member, string jsonPath, string nodePath, string place)
    {
        var value = member.Value;
        try
        {
            switch (member.Name)
            {
                // Already read by ReadNode; without this case it would be rejected as unknown.
                case "name": break;
                case "active": node.SetActive(SettingValues.Bool(value)); break;
                case "anchorMin": node.AnchorMin = SettingValues.Vector2(value); break;
                case "anchorMax": node.AnchorMax = SettingValues.Vector2(value); break;
                case "pivot": node.Pivot = SettingValues.Vector2(value); break;
                case "size": node.SizeDelta = SettingValues.Vector2(value); break;
                case "pos": node.LocalPosition = SettingValues.Vector3(value, 0); break;
                case "rotation": node.LocalRotation = (float)SettingValues.Number(value); break;
                case "scale": node.LocalScale = SettingValues.Vector3(value, 1); break;
                case "components": ReadEach(value, i => ReadComponent(node, value[i], $"{jsonPath}.components[{i}]", nodePath)); break;
                case "children": ReadEach(value, i => ReadNode(value[i], $"{jsonPath}.children[{i}]", nodePath, false).SetParent(node)); break;
                default: throw new TemplateValueException("unknown node member");
            }
        }
        catch (TemplateValueException ex)
        {
            throw Error(place, $"member \"{member.Name}\": {ex.Message}");
        }
    }

    private static void ReadEach(JsonElement array, Action<int> read)
    {
        // Thrown inside ReadNodeMember's try, which adds the member name and the place.
        if (array.ValueKind != JsonValueKind.Array) throw new TemplateValueException("expected an array");
        for (var i = 0; i < array.GetArrayLength(); i++) read(i);
    }

    /// <summary>
    /// Finds "type" first, so it may stand anywhere in the object. The other members are applied in
    /// file order before the component joins the node, so AddComponent receives it configured,
    /// except for references, which are still pending.
    /// </summary>
    private void ReadComponent(Node node, JsonElement element, string jsonPath, string nodePath)
    {
        var place = $"node \"{nodePath}\" ({jsonPath})";
        if (element.ValueKind != JsonValueKind.Object) throw Error(place, "a component must be a JSON object");
        if (!element.TryGetProperty("type", out var typeElement)) throw Error(place, "a component needs a \"type\"");
        var typeName = Value(typeElement, jsonPath + ".type", nodePath, SettingValues.String);
        var component = Create(typeName, place);
        place += $", component {typeName}";
        foreach (var member in element.EnumerateObject())
            if (member.Name != "type") Apply(component, node, member, place);
        node.AddComponent(component);
    }

    /// <summary>
    /// Types come from the registry of the current world, so the same JSON can resolve differently
    /// under another one. The registry's own error text is preferred over the general message.
    /// </summary>
    private Component Create(string typeName, string place)
    {
        var types = ComponentRegistry.Of(World.Current);
        if (!types.TryResolve(typeName, out var fullName, out var error))
            throw Error(place, error ?? $"unknown component type \"{typeName}\"");
        return types.Factory(fullName!)();
    }

    private void Apply(Component component, Node node, JsonProperty member, string place)
    {
        place += $", member \"{member.Name}\"";
        var target = SettingMembers.Find(component.GetType(), member.Name) ?? throw Error(place, "no such field or property");
        try
        {
            // The string is read now, so a value of the wrong kind fails at once, while the lookup
            // waits. The place is stored along with it for an error found later.
            if (target.IsReference) _references.Add(new NodeReference(component, target, node, SettingValues.String(member.Value), place));
            else target.Set(component, SettingValues.Convert(member.Value, target.Type, _assets));
        }
        catch (TemplateValueException ex)
        {
            throw Error(place, ex.Message);
        }
    }

    /// <summary>
    /// Runs in file order and stops at the first problem.
    /// </summary>
    private void ResolveReferences()
    {
        foreach (var reference in _references)
            if (reference.Resolve() is { } problem) throw Error(reference.Place, problem);
    }

    /// <summary>
    /// Serves values read before a full place exists: a node's name, and a component's type.
    /// </summary>
    private T Value<T>(JsonElement element, string jsonPath, string? nodePath, Func<JsonElement, T> read)
    {
        try
        {
            return read(element);
        }
        catch (TemplateValueException ex)
        {
            throw Error(Under(nodePath, jsonPath), ex.Message);
        }
    }

    private static string Under(string? nodePath, string jsonPath) => nodePath == null ? jsonPath : $"under node \"{nodePath}\" ({jsonPath})";

    private TemplateException Error(string place, string problem) => new(_file, place, problem);
}
