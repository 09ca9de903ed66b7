using System.Text.Json.Serialization;
using Kiv.Util.Desktop;
using Kiv.Util.Vo;

namespace QOR.Data;

/// <summary>
/// Serialisation code, made at build time, for every type the game reads or writes as JSON: the stores and their
/// records, the configuration's records, the platform's messages and the ad unit table. So no serializer is built
/// by reflection while the game starts or plays. The options each format writes with stay with the format
/// (<see cref="StoreJson.Options"/>, <see cref="VoJson"/>); only public fields are members, as they declare.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(User))]
[JsonSerializable(typeof(Checkpoint))]
[JsonSerializable(typeof(CheckpointList))]
[JsonSerializable(typeof(Enemy[]))]
[JsonSerializable(typeof(Treasure[]))]
[JsonSerializable(typeof(Door[]))]
[JsonSerializable(typeof(TowerHeader))]
[JsonSerializable(typeof(SlotManifest))]
[JsonSerializable(typeof(PlayerInfo))]
[JsonSerializable(typeof(RankInfo))]
[JsonSerializable(typeof(InitOverVo))]
[JsonSerializable(typeof(LoginVo))]
[JsonSerializable(typeof(RankShowVo))]
[JsonSerializable(typeof(SaveScoreVo))]
[JsonSerializable(typeof(SaveScoreFloatVo))]
[JsonSerializable(typeof(Dictionary<string, Dictionary<string, string>>))]
internal sealed partial class GameJsonContext : JsonSerializerContext;
