using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

public class ScoreTests
{
    /// <summary>Counts steps that sound in their first half: a note held for four steps at half gate sounds in two.</summary>
    [Theory]
    [InlineData("C4 E4 G4 C5 |E5 G5 C6 E6", 8)]
    [InlineData("C4 - - - | . . E4 .", 3)]
    [InlineData("C4+E4+G4 . . . . . . .", 1)]
    public void Every_written_note_sounds_in_its_step(string line, int notes)
    {
        var score = new Score(120f, 1);
        score.Line(line, new Tone(Waveform.Sine, 1f) { Envelope = new(0.005f, 0.05f, 0.8f, 0f) }, gate: 0.5f);
        var stepSamples = Synth.Samples(score.StepSeconds);
        var sounding = 0;
        for (var step = 0; step < score.Steps; step++)
        {
            var energy = 0f;
            for (var i = 0; i < stepSamples / 2; i++) energy += MathF.Abs(score.Samples[step * stepSamples + i]);
            if (energy > 1f) sounding++;
        }
        Assert.Equal(notes, sounding);
    }
}
