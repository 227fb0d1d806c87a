using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Rustvale.Engine.Storage;
using Rustvale.Game.Persistence.Sections;

namespace Rustvale.Game.Persistence;

/// <summary>Turns arrays of records into the one-line form <c>{"Items":[...]}</c> that all saved text has, and back.</summary>
public static partial class JsonHelper
{
    private static readonly SaveJson format = new(Json.Conventions());

    public static string ToJson<T>(T[] array) => JsonSerializer.Serialize(new Wrapper<T> { Items = array }, Shape<Wrapper<T>>());

    /// <summary>The items of the text. Unless they are read as bare JSON elements, no list in them may hold a null.</summary>
    /// <exception cref="JsonException">The text is not of that form.</exception>
    public static T[] FromJson<T>(string json)
    {
        if (typeof(T) == typeof(JsonElement))
            return JsonSerializer.Deserialize(json, Shape<Wrapper<T>>())?.Items ?? throw new JsonException("The text holds no items.");

        using var document = JsonDocument.Parse(json);
        return Read(document.RootElement, Shape<Wrapper<T>>())?.Items ?? throw new JsonException("The text holds no items.");
    }

    public static bool IsJson<T>(string json) => OrNull(() => FromJson<T>(json)) is not null;

    /// <summary>Reads the records one by one, so that a bad one comes back as null and takes no other with it.</summary>
    public static T?[] FromJsonLeniently<T>(string json) where T : class =>
        Array.ConvertAll(OrNull(() => FromJson<JsonElement>(json)) ?? [], item => OrNull(() => Read(item, Shape<T>())));

    // Nothing that is saved has a list with a gap in it, and a null where a record is expected would stop its reader.
    private static T? Read<T>(JsonElement json, JsonTypeInfo<T> shape) =>
        HasNullInList(json) ? throw new JsonException("A list holds null.") : json.Deserialize(shape);

    private static bool HasNullInList(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Array => json.EnumerateArray().Any(item => item.ValueKind == JsonValueKind.Null || HasNullInList(item)),
        JsonValueKind.Object => json.EnumerateObject().Any(member => HasNullInList(member.Value)),
        _ => false,
    };

    private static JsonTypeInfo<T> Shape<T>() => (JsonTypeInfo<T>)format.Options.GetTypeInfo(typeof(T));

    private static T? OrNull<T>(Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed class Wrapper<T>
    {
        public T[]? Items { get; set; }
    }

    // Every type of item that is stored needs its line here.
    [JsonSerializable(typeof(Wrapper<JsonElement>))]
    [JsonSerializable(typeof(Wrapper<World.ItemTypes>))]
    [JsonSerializable(typeof(Wrapper<SavableGameObjectData>))]
    [JsonSerializable(typeof(Wrapper<StashedObjectData>))]
    [JsonSerializable(typeof(Wrapper<SavableAchievementsData>))]
    [JsonSerializable(typeof(Wrapper<SavableAnalyticsData>))]
    [JsonSerializable(typeof(Wrapper<SavableBuyingData>))]
    [JsonSerializable(typeof(Wrapper<SavableCraftingData>))]
    [JsonSerializable(typeof(Wrapper<SavableCurrenciesData>))]
    [JsonSerializable(typeof(Wrapper<SavableDailyGiftsData>))]
    [JsonSerializable(typeof(Wrapper<SavableNotebookData>))]
    [JsonSerializable(typeof(Wrapper<SavableMarketData>))]
    [JsonSerializable(typeof(Wrapper<SavableMapData>))]
    [JsonSerializable(typeof(Wrapper<SavableOptionsData>))]
    [JsonSerializable(typeof(Wrapper<SavableRatingData>))]
    [JsonSerializable(typeof(Wrapper<SavableRespawnData>))]
    [JsonSerializable(typeof(Wrapper<SavableSearchData>))]
    [JsonSerializable(typeof(Wrapper<SavableTasksData>))]
    [JsonSerializable(typeof(Wrapper<SavableTutorialData>))]
    [JsonSerializable(typeof(Wrapper<SavableUpgradesData>))]
    [JsonSerializable(typeof(Wrapper<SavableWorkshopData>))]
    private sealed partial class SaveJson : JsonSerializerContext;
}
