namespace Kerbside.Content.Synthesis;

/// <summary>A room: echoes of unrelated lengths that dull as they repeat, smeared by all-pass stages.</summary>
/// <param name="decay">How much of each echo returns, below 1.</param>
/// <param name="detune">Extra samples on every delay; the two ears get different rooms.</param>
sealed class Reverb(float decay, int detune = 0)
{
    const float Dulling = 0.35f;

    readonly Delay[] echoes = [new(1201 + detune), new(1361 + detune), new(1523 + detune), new(1693 + detune), new(1871 + detune)];
    readonly Delay[] smears = [new(571 + detune), new(347 + detune), new(211 + detune)];

    public float Next(float input)
    {
        var sum = 0f;
        foreach (var echo in echoes)
        {
            sum += echo.Output;
            echo.Dulled = echo.Output + (echo.Dulled - echo.Output) * Dulling;
            echo.Push(input + echo.Dulled * decay);
        }

        sum /= echoes.Length;
        foreach (var smear in smears)
        {
            var (delayed, fed) = (smear.Output, sum + smear.Output / 2);
            smear.Push(fed);
            sum = delayed - fed / 2;
        }
        return sum;
    }

    sealed class Delay(int length)
    {
        // Keeps a dying echo out of the denormal range, where arithmetic crawls.
        const float Floor = 1e-20f;

        readonly float[] line = new float[length];
        int position;

        public float Dulled { get; set; }

        public float Output => line[position];

        public void Push(float sample)
        {
            line[position] = sample + Floor;
            position = position + 1 == line.Length ? 0 : position + 1;
        }
    }
}
