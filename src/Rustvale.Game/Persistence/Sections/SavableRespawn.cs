namespace Rustvale.Game.Persistence.Sections;

/// <summary>When the yard was last restocked with junk.</summary>
public sealed class SavableRespawn() : SavableSection<SavableRespawnData>("Respawn")
{
    public DateTime LastMassSpawnDate
    {
        get => PackedDate.Unpack(Data.LastMassSpawnBinaryDate);
        set => Data.LastMassSpawnBinaryDate = PackedDate.Pack(value);
    }
}

public sealed class SavableRespawnData
{
    public long LastMassSpawnBinaryDate { get; set; }
}
