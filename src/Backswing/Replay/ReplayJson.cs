using System.Text.Json.Serialization;

namespace Backswing;

/// <summary>
/// The replay header's JSON, written and read by code generated at build time: the program
/// keeps working when it is compiled ahead of time to a native binary with no reflection.
/// </summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ReplayHeader))]
internal sealed partial class ReplayJson : JsonSerializerContext;
