using OneButtonParty.Match;

namespace OneButtonParty.Tests.Match;

/// <summary>A brain a test steers: it wants its button down while <see cref="Want"/> says so, and counts how
/// often it was asked and begun.</summary>
internal sealed class TestBrain : SeatBrain
{
    public bool Want;
    public int Begins;
    public int Thoughts;

    protected override void Begin() => Begins++;

    protected override bool Think()
    {
        Thoughts++;
        return Want;
    }
}
