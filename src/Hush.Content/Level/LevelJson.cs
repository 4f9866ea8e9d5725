using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hush.Content.Level;

/// <summary>
/// The level file's reader, made at build time: no reflection at start, so the house's first load is not held up
/// by reading it. Keys are camel case; comments and trailing commas are allowed; a misspelt key is an error, and so
/// is a null in a field that takes none.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(LevelData))]
public sealed partial class LevelJson : JsonSerializerContext;
