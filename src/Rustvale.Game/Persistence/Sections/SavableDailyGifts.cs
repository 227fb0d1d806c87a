/*
 * Keeps the gift run's state in its record, with the date as a packed number that is converted on
 * each access.
 */
namespace Rustvale.Game.Persistence.Sections;

/// <summary>How far the player is in the run of daily gifts.</summary>
public sealed class SavableDailyGifts() : SavableSection<SavableDailyGiftsData>("DailyGifts")
{
    public DateTime FirstDayGiftDate
    {
        get => PackedDate.Unpack(Data.FirstDayGiftDateBinary);
        set => Data.FirstDayGiftDateBinary = PackedDate.Pack(value);
    }

    public int LastRewardIndex { get => Data.LastRewardIndex; set => Data.LastRewardIndex = value; }
    public int FreeContainersAmount { get => Data.FreeContainersAmount; set => Data.FreeContainersAmount = value; }
}

public sealed class SavableDailyGiftsData
{
    /// <summary>
    /// Written through PackedDate.Pack and read through Unpack, so both must change together. A new
    /// record holds 0 here.
    /// </summary>
    public long FirstDayGiftDateBinary { get; set; }
    public int LastRewardIndex { get; set; }
    public int FreeContainersAmount { get; set; }
}
