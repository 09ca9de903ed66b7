using System.Text.Json.Serialization;

namespace QOR.Engine;

/// <summary>
/// Serialisation code, made at build time, for the preferences' file format: a JSON object of integers by key, written
/// with the serializer's default options. So the preferences are read at start-up without building a serializer by reflection.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, int>))]
public sealed partial class PreferenceJsonContext : JsonSerializerContext;
