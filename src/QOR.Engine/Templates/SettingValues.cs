/*
 * Picks a conversion by the target field's type and checks the JSON's kind before reading it, so a
 * value of the wrong shape ends in a TemplateValueException that quotes what was found. Convert is
 * the entry point and calls itself for the elements of arrays and lists, which lets them nest.
 * Vectors and colours share one number-array reader, while pictures and sounds share one path that
 * loads through ITemplateAssets. Nothing is kept between calls.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;

namespace QOR.Engine;

/// <summary>Converts the JSON value of a template setting to the type of the field it sets.</summary>
internal static class SettingValues
{
    public static object? Convert(JsonElement value, Type type, ITemplateAssets? assets)
    {
        // Null is settled before any type test, so the converters below need not handle it: a
        // string, list or Sprite field becomes null, while an int or Color field is refused.
        if (value.ValueKind == JsonValueKind.Null)
            return !type.IsValueType ? null : throw new TemplateValueException($"null is not a {TypeName(type)}");
        if (type == typeof(int)) return Int(value);
        if (type == typeof(float)) return (float)Number(value);
        if (type == typeof(double)) return Number(value);
        if (type == typeof(bool)) return Bool(value);
        if (type == typeof(string)) return String(value);
        if (type.IsEnum) return Enum(value, type);
        if (type == typeof(Color)) return Color(value);
        if (type == typeof(Vector2)) return Vector2(value);
        if (type == typeof(Vector3)) return Vector3(value, 0);
        if (type == typeof(Sprite)) return Resource(value, "picture", assets, static (a, p) => a.LoadSprite(p));
        if (type == typeof(AudioClip)) return Resource(value, "sound", assets, static (a, p) => a.LoadAudio(p));
        if (ElementType(type) is { } element) return List(value, type, element, assets);
        throw new TemplateValueException($"fields of type {TypeName(type)} cannot be set from a template");
    }

    /// <summary>
    /// The number must also fit 32 bits: 1.5 and 3000000000 both fail TryGetInt32 and are refused,
    /// not rounded or clipped.
    /// </summary>
    public static int Int(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : throw Expected("a whole number", value);

    public static double Number(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? value.GetDouble() : throw Expected("a number", value);

    public static bool Bool(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Expected("true or false", value),
    };

    public static string String(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Expected("a string", value);

    public static Vector2 Vector2(JsonElement value)
    {
        var v = Floats(value, 2, 2);
        return new Vector2(v[0], v[1]);
    }

    /// <summary>[x, y, z], or [x, y] with <paramref name="missingZ"/>.</summary>
    public static Vector3 Vector3(JsonElement value, float missingZ)
    {
        var v = Floats(value, 2, 3);
        // With missingZ 0, as Convert passes, [1, 2] gives (1, 2, 0).
        return new Vector3(v[0], v[1], v.Length == 3 ? v[2] : missingZ);
    }

    /// <summary>The element type of an array or List&lt;T&gt;; null for anything else.</summary>
    public static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    private static object Enum(JsonElement value, Type type)
    {
        var name = String(value);
        // Matching against the declared names, ignoring case, refuses numeric text such as "1" and
        // comma-joined names, which Enum.Parse alone would accept.
        foreach (var candidate in System.Enum.GetNames(type))
            if (string.Equals(candidate, name, StringComparison.OrdinalIgnoreCase)) return System.Enum.Parse(type, candidate);
        throw new TemplateValueException($"\"{name}\" is not one of {string.Join(", ", System.Enum.GetNames(type))}");
    }

    private static Color Color(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.String)
            return Engine.Color.TryParseHex(value.GetString(), out var hex) ? hex : throw Expected("a colour \"#RRGGBB\" or \"#RRGGBBAA\"", value);
        var c = Floats(value, 3, 4);
        // Three numbers give an opaque colour, since alpha defaults to 1. Components are not
        // range-checked here.
        return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
    }

    private static float[] Floats(JsonElement value, int min, int max)
    {
        // A value that is not an array counts as -1, below any minimum, so it gets the same error
        // as an array of the wrong length.
        var count = value.ValueKind == JsonValueKind.Array ? value.GetArrayLength() : -1;
        if (count < min || count > max) throw Expected(min == max ? $"an array of {min} numbers" : $"an array of {min} to {max} numbers", value);
        var result = new float[count];
        for (var i = 0; i < count; i++) result[i] = (float)Number(value[i]);
        return result;
    }

    private static object? Resource<T>(JsonElement value, string kind, ITemplateAssets? assets, Func<ITemplateAssets, string, T?> load) where T : class
    {
        var path = String(value);
        // The path is checked before assets is looked at, so a bad path is an error even when
        // there is nothing to load from. A well-formed path that loads nothing is only reported,
        // and the field becomes null.
        if (!SafePath.IsSafe(path)) throw new TemplateValueException($"\"{path}\" is not a resource path");
        if (assets == null) return null;
        var loaded = load(assets, path);
        if (loaded == null) assets.ReportMissing(kind, path);
        return loaded;
    }

    private static object List(JsonElement value, Type type, Type element, ITemplateAssets? assets)
    {
        if (value.ValueKind != JsonValueKind.Array) throw Expected("an array", value);
        // Elements go into a typed array first, which is the result for array fields and the
        // source for a List. One bad element throws and abandons the whole list.
        var items = System.Array.CreateInstance(element, value.GetArrayLength());
        for (var i = 0; i < items.Length; i++) items.SetValue(Convert(value[i], element, assets), i);
        if (type.IsArray) return items;
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in items) list.Add(item);
        return list;
    }

    private static TemplateValueException Expected(string what, JsonElement found) =>
        new($"expected {what}, found {Describe(found)}");

    private static string Describe(JsonElement value)
    {
        var text = value.GetRawText();
        // Cut text keeps 37 characters plus three dots, so it stays within 40.
        return text.Length <= 40 ? text : text[..37] + "...";
    }

    /// <summary>
    /// Recurses through nested element types: a list of float arrays reads "List&lt;Single[]&gt;".
    /// </summary>
    public static string TypeName(Type type) =>
        ElementType(type) is { } e ? (type.IsArray ? TypeName(e) + "[]" : $"List<{TypeName(e)}>") : type.Name;
}
