using System.Text.Json;
using System.Text.Json.Serialization;
using Ruvelle;

namespace Chatlore.Game.Core;

/// <summary>
/// How the settings records in the content folder read, generated at build time: reading a record so takes no
/// reflection, which would cost the game's start tens of milliseconds for the first one. A new record type joins here.
/// </summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(CommonAppSettings))]
[JsonSerializable(typeof(ShareSettings))]
[JsonSerializable(typeof(RateUsSettings))]
[JsonSerializable(typeof(NimboAdsSettings))]
[JsonSerializable(typeof(NetworkTimeSettings))]
[JsonSerializable(typeof(OutsideLinks))]
[JsonSerializable(typeof(StoryListView.NewStorySettings))]
[JsonSerializable(typeof(LocationRecords))]
[JsonSerializable(typeof(SpinWheelSetup))]
internal sealed partial class SettingsJson : JsonSerializerContext;
