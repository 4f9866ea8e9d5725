using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hush.Content.Level;

/// <summary>
/// Checks a level file's values against the fields of the level's classes before they are read into them: a null
/// where a field takes none, a text where it takes a number, a key no field has, a number too large to mean a place
/// in a house. Every problem names its entry (by id, kind or ending, and its place in its list) and the field, and
/// all of them are found in one pass, so the level's reader only ever sees a file of the right shape.
/// </summary>
public static class LevelFields
{
    /// <summary>The largest number, either way, that any field of a level takes.</summary>
    public const double Largest = 10_000;

    /// <summary>Every problem of shape in <paramref name="root"/>, the whole level file; empty when it can be read.</summary>
    public static List<string> Check(JsonElement root)
    {
        var p = new List<string>();
        Value(p, root, LevelJson.Default.LevelData, "", nullable: false);
        return p;
    }

    private static void Value(List<string> p, JsonElement value, JsonTypeInfo field, string path, bool nullable)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            if (!nullable)
                p.Add($"{Where(path)}: it is null, where {Wanted(field)} is needed");
            return;
        }
        switch (field.Kind)
        {
            case JsonTypeInfoKind.Object when value.ValueKind == JsonValueKind.Object:
                Fields(p, value, field, path);
                return;
            case JsonTypeInfoKind.Enumerable when value.ValueKind == JsonValueKind.Array:
                var item = Info(field.ElementType!);
                var i = 0;
                foreach (var element in value.EnumerateArray())
                    Value(p, element, item, $"{path}[{i++}]{Naming(element)}", nullable: false);
                return;
            case JsonTypeInfoKind.Dictionary when value.ValueKind == JsonValueKind.Object:
                var list = Info(field.ElementType!);
                foreach (var named in value.EnumerateObject())
                    Value(p, named.Value, list, $"{path}.{named.Name}", nullable: false);
                return;
            case JsonTypeInfoKind.None when Plain(value, Nullable.GetUnderlyingType(field.Type) ?? field.Type):
                return;
        }
        p.Add($"{Where(path)}: {Shown(value)}, where {Wanted(field)} is needed");
    }

    private static void Fields(List<string> p, JsonElement value, JsonTypeInfo type, string path)
    {
        foreach (var named in value.EnumerateObject())
        {
            var field = FieldOf(type, named.Name);
            var at = path.Length == 0 ? named.Name : $"{path}.{named.Name}";
            if (field is null)
            {
                p.Add($"{at}: there is no field '{named.Name}' here (the names are {string.Join(", ", type.Properties.Select(f => f.Name))})");
                continue;
            }
            Value(p, named.Value, Info(field.PropertyType), at, field.IsSetNullable);
        }
    }

    private static JsonPropertyInfo? FieldOf(JsonTypeInfo type, string name)
    {
        foreach (var field in type.Properties)
        {
            if (field.Name == name)
                return field;
        }
        return null;
    }

    private static JsonTypeInfo Info(Type type) =>
        LevelJson.Default.GetTypeInfo(type) ?? throw new InvalidOperationException($"the level's reader knows no {type.Name}");

    // True when a value of one of the plain kinds fits its field.
    private static bool Plain(JsonElement value, Type type)
    {
        if (type == typeof(string))
            return value.ValueKind == JsonValueKind.String;
        if (type == typeof(bool))
            return value.ValueKind is JsonValueKind.True or JsonValueKind.False;
        if (value.ValueKind != JsonValueKind.Number)
            return false;
        if (type == typeof(int))
            return value.TryGetInt32(out var whole) && Math.Abs((double)whole) <= Largest;
        return value.TryGetDouble(out var number) && double.IsFinite(number) && Math.Abs(number) <= Largest;
    }

    // An entry of a list is named by what a reader finds it by: its id, else its kind, else its ending.
    private static string Naming(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
            return "";
        if (element.TryGetProperty("id", out var id) && id.ValueKind == JsonValueKind.String)
            return $" (id \"{id.GetString()}\")";
        if (element.TryGetProperty("kind", out var kind) && kind.ValueKind == JsonValueKind.String)
            return $" ({kind.GetString()})";
        if (element.TryGetProperty("ending", out var ending) && ending.ValueKind == JsonValueKind.Number)
            return $" (ending {ending.GetRawText()})";
        return "";
    }

    private static string Where(string path) => path.Length == 0 ? "the file" : path;

    private static string Wanted(JsonTypeInfo field)
    {
        var type = Nullable.GetUnderlyingType(field.Type) ?? field.Type;
        return field.Kind switch
        {
            JsonTypeInfoKind.Object => "an object of fields",
            JsonTypeInfoKind.Dictionary => "an object of named lists",
            JsonTypeInfoKind.Enumerable => Info(field.ElementType!).Kind == JsonTypeInfoKind.Object ? "a list of objects" : $"a list of {Plural(field.ElementType!)}",
            _ when type == typeof(string) => "a text",
            _ when type == typeof(bool) => "true or false",
            _ when type == typeof(int) => string.Create(CultureInfo.InvariantCulture, $"a whole number from {-Largest} to {Largest}"),
            _ => string.Create(CultureInfo.InvariantCulture, $"a number from {-Largest} to {Largest}"),
        };
    }

    private static string Plural(Type type) => type == typeof(string) ? "texts" : type == typeof(int) ? "whole numbers" : "numbers";

    private static string Shown(JsonElement value)
    {
        var text = value.GetRawText();
        if (text.Length > 40)
            text = text[..37] + "...";
        return value.ValueKind switch
        {
            JsonValueKind.String => $"the text {text}",
            JsonValueKind.Number => $"the number {text}",
            JsonValueKind.Array => "a list",
            JsonValueKind.Object => "an object",
            _ => text,
        };
    }
}
