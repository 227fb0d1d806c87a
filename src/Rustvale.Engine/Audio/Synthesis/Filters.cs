using static Rustvale.Engine.Audio.Synthesis.Signal;

namespace Rustvale.Engine.Audio.Synthesis;

/// <summary>The steps of a recipe that colour a signal: filters, resonance and reverberation.</summary>
public static class Filters
{
    private const float FLAT = 0.707f;
    private const int SWEEP_STEP = 64;

    // Keeps what decays in a feedback loop above the subnormal numbers, on which processors crawl.
    private const float FLOOR = 1e-20f;

    private static readonly int[] EchoDelays = [1051, 1187, 1297, 1409, 1543, 1663];
    private static readonly int[] SmearDelays = [557, 331, 149];

    extension(Signal signal)
    {
        public Signal LowPass(float hertz) => Filter(signal, _ => hertz, FLAT, Vector3.UnitX);

        public Signal HighPass(float hertz) => Filter(signal, _ => hertz, FLAT, Vector3.UnitZ);

        /// <summary>Keeps what lies around a pitch; the greater the sharpness, the less else.</summary>
        public Signal BandPass(float hertz, float sharpness = 1) => signal.BandPass(_ => hertz, sharpness);

        /// <summary>A band whose pitch is a function of the time in seconds.</summary>
        public Signal BandPass(Func<float, float> hertz, float sharpness = 1) =>
            Filter(signal, hertz, sharpness, Vector3.UnitY / sharpness);

        /// <summary>A new signal, with a peak of 1: the sound of a body with these modes when this one shakes it.</summary>
        public Signal Ring(params IEnumerable<Mode> modes)
        {
            var all = modes.ToArray();
            var ring = new Signal(signal.Seconds + all.Max(mode => mode.Seconds));
            foreach (var mode in all)
                Resonate(signal.Samples, mode, ring.Samples[..Count(signal.Seconds + mode.Seconds)]);
            return ring.Normalise();
        }

        /// <summary>Adds the echoes of a room, as far as the signal lasts. Rooms of another size sound unrelated.</summary>
        public Signal Reverb(float wet, float seconds, float size = 1)
        {
            var echoes = EchoDelays.Select(delay => new float[(int)(delay * size)]).ToArray();
            var smears = SmearDelays.Select(delay => new float[(int)(delay * size)]).ToArray();
            var feedback = echoes.Select(line => MathF.Pow(0.001f, line.Length / (seconds * SAMPLE_RATE))).ToArray();
            var dulled = new float[echoes.Length];
            var samples = signal.Samples;
            for (var i = 0; i < samples.Length; i++)
            {
                var room = 0f;
                for (var line = 0; line < echoes.Length; line++)
                {
                    ref var echo = ref echoes[line][i % echoes[line].Length];
                    room += dulled[line] += 0.55f * (echo - dulled[line]);
                    echo = samples[i] + dulled[line] * feedback[line] + FLOOR;
                }

                foreach (var line in smears)
                {
                    ref var held = ref line[i % line.Length];
                    var fed = room + 0.6f * held;
                    (room, held) = (held - 0.6f * fed, fed);
                }

                samples[i] += room * wet / echoes.Length;
            }

            return signal;
        }
    }

    // A state-variable filter, which stays stable while its pitch moves. The mix weighs its low, band and high outputs.
    private static Signal Filter(Signal signal, Func<float, float> hertz, float sharpness, Vector3 mix)
    {
        var samples = signal.Samples;
        float bandState = 0, lowState = 0, damping = 1 / sharpness;
        for (var start = 0; start < samples.Length; start += SWEEP_STEP)
        {
            var g = float.TanPi(hertz((float)start / SAMPLE_RATE) / SAMPLE_RATE);
            var scale = 1 / (1 + g * (g + damping));
            foreach (ref var sample in samples.Slice(start, Math.Min(SWEEP_STEP, samples.Length - start)))
            {
                var high = (sample + FLOOR - (g + damping) * bandState - lowState) * scale;
                var band = g * high + bandState;
                var low = g * band + lowState;
                (bandState, lowState) = (band + g * high, low + g * band);
                sample = low * mix.X + band * mix.Y + high * mix.Z;
            }
        }

        return signal;
    }

    private static void Resonate(ReadOnlySpan<float> input, Mode mode, Span<float> output)
    {
        var (sin, cos) = Math.SinCos(Math.Tau * mode.Hertz / SAMPLE_RATE);
        var keep = Math.Pow(0.001, 1 / (mode.Seconds * SAMPLE_RATE));
        double last = 0, beforeLast = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var push = i < input.Length ? input[i] * mode.Gain * sin : 0;
            (last, beforeLast) = (push - keep * keep * beforeLast + 2 * keep * cos * last, last);
            output[i] += (float)last;
        }
    }
}
