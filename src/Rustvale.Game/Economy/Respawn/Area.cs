using Rustvale.Engine.Geometry;

namespace Rustvale.Game.Economy.Respawn;

/// <summary>A box of the yard into which fresh junk is scattered, between two opposite corners.</summary>
public readonly record struct Area(Vector3 AreaPivot, Vector3 StartAreaPoint, Vector3 EndAreaPoint)
{
    public Vector3 GetAreaCenterPoint() => (StartAreaPoint + EndAreaPoint) / 2;

    /// <summary>A point drawn evenly between the corners, one axis after the other.</summary>
    public Vector3 GetRandomAreaPoint(Random random)
    {
        var x = random.Between(StartAreaPoint.X, EndAreaPoint.X);
        var y = random.Between(StartAreaPoint.Y, EndAreaPoint.Y);
        var z = random.Between(StartAreaPoint.Z, EndAreaPoint.Z);
        return new Vector3(x, y, z);
    }
}
