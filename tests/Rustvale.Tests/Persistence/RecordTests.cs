/*
 * Pins the stored form of the save records and how they read missing or senseless values. Most
 * tests turn records into JSON and back in memory; the last one runs all sections through a real
 * store, saving, loading the accepted keys and then filling the sections again.
 */
using System.Text.Json;
using Rustvale.Engine.Geometry;
using Rustvale.Engine.Rendering;
using Rustvale.Game.Persistence;
using Rustvale.Game.Persistence.Sections;
using Rustvale.Game.World;

namespace Rustvale.Tests.Persistence;

public sealed class RecordTests
{
    private static readonly AttachedObjectData wheel = new(ItemTypes.Wheel, Color.White, InteractionTypes.Wash);
    private static readonly AttachedObjectData hood = new(ItemTypes.ClassicCarHood, Color.Black, InteractionTypes.None);

    [Fact]
    public void An_objects_record_has_the_form_that_existing_saves_hold()
    {
        // One above the smallest long, a value that would lose digits if it passed through a
        // floating-point number.
        var record = new SavableGameObjectData { ClosingTime = long.MinValue + 1 };
        record.StashedObjects.Add(new StashedObjectData(7, Color.Clear, InteractionTypes.Shred, [wheel]));
        // The angle of -90 is expected back as 270, so the stored angles lie in the positive turn.
        record.SaveTransform(new Vector3(1, 2.5f, 3), Quaternion.Euler(0, -90, 0));

        var json = JsonHelper.ToJson([record]);

        // The expected text is broken over lines only for reading, and the breaks are removed.
        // Negative zero, which the rotation may produce, is evened out in the comparison alone;
        // the round trip below uses the JSON as written.
        Assert.Equal(
            """
            {"Items":[{"Bought":false,"ClosingTime":-9223372036854775807,"DeliveryTime":0,"CompressionFinishTime":0,
            "MeltingFinishTime":0,"RespawnDate":0,"Destroyed":false,"SaveId":"","SaveIndex":0,"MaterialIndex":-1,
            "StashedObjects":[{"ID":7,"Color":{"r":0,"g":0,"b":0,"a":0},"LastRenovationStep":38,
            "AttachedObjectDatas":[{"ItemType":17,"Color":{"r":1,"g":1,"b":1,"a":1},"LastRenovationStep":2}]}],
            "AttachedObjects":[],"Value":0,"ScrapInside":0,"BlocksInside":0,"Renovating":false,"Assembling":false,
            "RenovationColor":{"r":1,"g":1,"b":1,"a":1},"LastRenovationStep":0,
            "xPosition":1,"yPosition":2.5,"zPosition":3,"xEulerAngle":0,"yEulerAngle":270,"zEulerAngle":0}]}
            """.ReplaceLineEndings(""),
            json.Replace(":-0,", ":0,"));
        Assert.Equal(json, JsonHelper.ToJson(JsonHelper.FromJson<SavableGameObjectData>(json)));
        Assert.ThrowsAny<JsonException>(() => JsonHelper.FromJson<SavableGameObjectData>("abc"));
    }

    [Fact]
    public void Stashed_objects_are_equal_within_a_hair_of_colour_and_with_their_parts_in_one_order()
    {
        var car = new StashedObjectData(1, new Color(0.5f, 0, 0), InteractionTypes.Paint, [wheel, hood]);
        // New colour and new list with equal contents, so equality cannot come from sharing a
        // reference.
        var twin = car with { Color = new Color(0.500001f, 0, 0), AttachedObjectDatas = [wheel, hood] };

        // Distinct compares hash codes before it calls Equals, so this also requires the two to
        // hash alike. A difference of 0.000001 counts as equal, whereas 0.0001 in the next line
        // does not.
        Assert.Single(new[] { car, twin }.Distinct());
        Assert.True(car != twin with { Color = new Color(0.5001f, 0, 0) });
        Assert.True(car != twin with { AttachedObjectDatas = [hood, wheel] });
        Assert.True(car != twin with { ID = 2 });
        // Members absent from the JSON take their defaults, and the list of parts comes back empty
        // rather than null.
        Assert.Equal([new(1, default, default, [])], JsonHelper.FromJson<StashedObjectData>("""{"Items":[{"ID":1}]}"""));
    }

    [Fact]
    public void A_packed_local_date_is_negative_and_nonsense_counts_as_never()
    {
        var date = new DateTime(2030, 5, 6, 7, 8, 9, DateTimeKind.Local);

        Assert.True(PackedDate.Pack(date) < 0);
        // DateTime equality compares ticks and ignores the kind, so this checks the time only; the
        // sign above is what marks the date as local.
        Assert.Equal(date, PackedDate.Unpack(PackedDate.Pack(date)));
        Assert.All([0, long.MaxValue], packed => Assert.Equal(DateTime.MinValue, PackedDate.Unpack(packed)));
    }

    [Fact]
    public void Settings_that_are_missing_or_senseless_take_their_defaults_and_spoil_no_others()
    {
        var options = new SavableOptions();

        // One good value among bad ones: 30 is kept, a factor of 0 becomes 0.5, the volume that is
        // not a number becomes 0, the unreadable time span becomes zero, and the absent SfxOn is
        // true.
        options.Setup(JsonHelper.FromJson<SavableOptionsData>(
            """{"Items":[{"MaxFps":30,"ResolutionFactor":0,"MusicVolume":"NaN","FirstSaveTimeSpan":"ages"}]}""")[0]);

        Assert.True(options is { Loaded: true, MaxFps: 30, ResolutionFactor: 0.5f, MusicVolume: 0, SfxOn: true });
        Assert.Equal(TimeSpan.Zero, options.FirstSaveTimeSpan);
    }

    [Fact]
    public void Every_kind_of_section_has_an_accepted_key_and_a_record_that_can_be_stored()
    {
        // Reflection picks up a new sealed section by itself, provided that it has a constructor
        // without parameters. SavableOptions is left out because the container takes it through a
        // property of its own.
        var sections = typeof(SavableSection).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(SavableSection)) && type.IsSealed && type != typeof(SavableOptions))
            .Select(type => (SavableSection)Activator.CreateInstance(type)!)
            .ToList();
        using var game = new SmallGame();
        // Loading on awake is turned off so that the sections are filled only by LoadData below,
        // after their records have been stored and read back.
        var container = new SavableObjectsContainer { SavableOptions = new(), Sections = sections, InitOnAwake = false };
        game.Launch().Run.Add(container).Initialize();

        container.ForceSave(updateKeys: true);
        // Only accepted keys are read back, so a section whose key is missing from that list would
        // stay unloaded.
        game.Store.LoadGame(SaveKeys.Accepted);
        container.LoadData();

        // Assert.All passes on an empty list, so a search that found no sections has to fail here.
        Assert.NotEmpty(sections);
        Assert.All(sections, section => Assert.True(section.Loaded));
    }
}
