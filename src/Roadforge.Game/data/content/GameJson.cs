using System.Text.Json;
using System.Text.Json.Serialization;

namespace Roadforge.Game;

/// <summary>Maps JSON onto the records by field name. A name that no field has is an error, which catches typing slips.</summary>
[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Metadata,
    IncludeFields = true,
    AllowTrailingCommas = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    RespectNullableAnnotations = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(Enemys))]
[JsonSerializable(typeof(Equips))]
[JsonSerializable(typeof(Bullets))]
[JsonSerializable(typeof(Skills))]
[JsonSerializable(typeof(Achieves))]
[JsonSerializable(typeof(Levels))]
[JsonSerializable(typeof(EnemyEvents))]
[JsonSerializable(typeof(TimeEvents))]
[JsonSerializable(typeof(ChangeCars))]
[JsonSerializable(typeof(SignIn))]
[JsonSerializable(typeof(Tunetable))]
[JsonSerializable(typeof(Compound))]
[JsonSerializable(typeof(CompoundLevel))]
[JsonSerializable(typeof(Upgrade))]
[JsonSerializable(typeof(JewelShop))]
[JsonSerializable(typeof(GoldShop))]
[JsonSerializable(typeof(FreeGift))]
[JsonSerializable(typeof(UAVGiftConfig))]
[JsonSerializable(typeof(AnnouncementConfig))]
[JsonSerializable(typeof(FirstFlushConfig))]
[JsonSerializable(typeof(UAVTaskConfig))]
[JsonSerializable(typeof(NewbieGuides))]
[JsonSerializable(typeof(GameSettings))]
sealed partial class GameJson : JsonSerializerContext;
