namespace OneButtonParty.Platform;

/// <summary>
/// A short loop of music written as text, one token per step: a note ("C5"), a chord ("C4+E4+G4"),
/// "-" to hold the previous note for another step, "." for silence; "|" between bars is only for the eye.
/// A line shorter than the loop repeats. Every note is rendered with wrap-around, so tails at the end ring
/// on at the start and the loop has no seam.
/// </summary>
public sealed class Score
{
    private const int StepsPerBeat = 2;
    private static readonly char[] Separators = { ' ', '|', '\n', '\t' };
    private readonly List<string> _tokens = new();

    public Score(float bpm, int bars)
    {
        StepSeconds = StepSecondsAt(bpm);
        Steps = StepsIn(bars);
        Samples = Synth.Buffer(Steps * StepSeconds);
    }

    /// <summary>How many samples a loop of <paramref name="bars"/> at <paramref name="bpm"/> holds, without
    /// writing it.</summary>
    public static int SampleCount(float bpm, int bars) => Synth.Samples(StepsIn(bars) * StepSecondsAt(bpm));

    private static float StepSecondsAt(float bpm) => 60f / bpm / StepsPerBeat;

    private static int StepsIn(int bars) => bars * 4 * StepsPerBeat;

    public float StepSeconds { get; }
    public int Steps { get; }
    public float[] Samples { get; }

    /// <summary>Plays the notes of <paramref name="line"/> with <paramref name="voice"/> (its pitch, start and
    /// hold are set per note); each note sounds for <paramref name="gate"/> of the steps it is held.</summary>
    public void Line(string line, Tone voice, float gate = 0.85f)
    {
        Split(line);
        if (_tokens.Count == 0) return;
        for (var step = 0; step < Steps; step++)
        {
            var token = _tokens[step % _tokens.Count];
            if (token == "-" || token == ".") continue;
            var held = 1;
            while (step + held < Steps && _tokens[(step + held) % _tokens.Count] == "-") held++;
            foreach (var note in token.Split('+'))
            {
                var hz = Synth.Hz(note);
                if (hz <= 0f) continue;
                Synth.Add(Samples, voice with { Hz = hz, ToHz = 0f, Start = step * StepSeconds, Hold = held * StepSeconds * gate }, wrap: true);
            }
        }
    }

    /// <summary>Strikes every voice in <paramref name="hits"/> on each "x" of <paramref name="pattern"/>.</summary>
    public void Drum(string pattern, params Tone[] hits)
    {
        Split(pattern);
        if (_tokens.Count == 0) return;
        for (var step = 0; step < Steps; step++)
        {
            if (_tokens[step % _tokens.Count] != "x") continue;
            for (var i = 0; i < hits.Length; i++)
                Synth.Add(Samples, hits[i] with { Start = step * StepSeconds }, wrap: true);
        }
    }

    public float[] Finish(float peak)
    {
        Synth.SoftClip(Samples, 1.2f);
        Synth.Normalize(Samples, peak);
        return Samples;
    }

    private void Split(string text)
    {
        _tokens.Clear();
        _tokens.AddRange(text.Split(Separators, StringSplitOptions.RemoveEmptyEntries));
    }
}
