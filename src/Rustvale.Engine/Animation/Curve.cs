namespace Rustvale.Engine.Animation;

/// <summary>A value over time, through keys. Before the first key and after the last it stays level.</summary>
public sealed class Curve
{
    /// <summary>From 0 to 1 at a steady pace. Like the other eases it takes a time from 0 to 1.</summary>
    public static readonly Curve Steady = Linear((0, 0), (1, 1));

    public static readonly Curve EaseIn = new([new(0, 0, 0, 0), new(1, 1, 2, 2)]);
    public static readonly Curve EaseOut = new([new(0, 0, 2, 2), new(1, 1, 0, 0)]);
    public static readonly Curve EaseInOut = Smooth((0, 0), (1, 1));

    /// <summary>Shoots a tenth past 1 and settles back, for things that pop up.</summary>
    public static readonly Curve Overshoot = new([new(0, 0, 4.7f, 4.7f), new(1, 1, 0, 0)]);

    private readonly Key[] keys;

    private Curve(Key[] keys) => this.keys = keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].Time;

    /// <summary>Straight lines from key to key.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) => Through(points, (before, after) => (before, after));

    /// <summary>A flowing line that never swings past a key: it is level at both ends and wherever it turns back.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => Through(points, (before, after) =>
    {
        var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
        return (slope, slope);
    });

    public float Evaluate(float time)
    {
        if (time >= Duration)
            return keys[^1].Value;
        if (time <= keys[0].Time)
            return keys[0].Value;

        var next = 1;
        while (keys[next].Time < time)
            next++;

        Key from = keys[next - 1], to = keys[next];
        float span = to.Time - from.Time, t = (time - from.Time) / span, rise = to.Value - from.Value;
        var bow = (1 - t) * (from.SlopeOut * span - rise) - t * (to.SlopeIn * span - rise);
        return from.Value + t * (rise + (1 - t) * bow);
    }

    /// <summary>The value kept between 0 and 1, for use as a blend.</summary>
    public float EvaluateClamped(float time) => Math.Clamp(Evaluate(time), 0, 1);

    private static Curve Through((float Time, float Value)[] points, Func<float, float, (float In, float Out)> slopes)
    {
        if (points.Length == 0 || points.Zip(points.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new ArgumentException("A curve needs at least one key, and its keys in order of time.");

        return new Curve([.. points.Select((point, i) =>
        {
            var (slopeIn, slopeOut) = slopes(SlopeTo(i), SlopeTo(i + 1));
            return new Key(point.Time, point.Value, slopeIn, slopeOut);
        })]);

        float SlopeTo(int i) => i > 0 && i < points.Length
            ? (points[i].Value - points[i - 1].Value) / (points[i].Time - points[i - 1].Time)
            : 0;
    }

    private readonly record struct Key(float Time, float Value, float SlopeIn, float SlopeOut);
}
