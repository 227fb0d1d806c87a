namespace Rustvale.Engine.Geometry;

/// <summary>Chance that comes out the same on every run, so that models do.</summary>
public static class Dice
{
    extension(Random dice)
    {
        public float Between(float min, float max) => float.Lerp(min, max, dice.NextSingle());

        public T OneOf<T>(params IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];
    }

    /// <summary>Three numbers from -1 to 1 that belong to a point, to the nearest millimetre.</summary>
    public static Vector3 At(Vector3 point, int seed = 0)
    {
        var cell = Vector3.Round(point * 1000);
        var x = Mix(Mix(Mix(Mix((uint)seed) + (uint)(int)cell.X) + (uint)(int)cell.Y) + (uint)(int)cell.Z);
        var y = Mix(x);
        return new Vector3(x, y, Mix(y)) / uint.MaxValue * 2 - Vector3.One;
    }

    private static uint Mix(uint bits)
    {
        bits = (bits ^ bits >> 16) * 0x7FEB352D + 0x9E3779B9;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return bits ^ bits >> 16;
    }
}
