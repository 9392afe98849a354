using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Tests.Platform;

/// <summary>A headless engine with one scene built by the test, loaded and stepped once.</summary>
public static class UiScene
{
    public static Engine Load(Action<Engine> build)
    {
        var e = new Engine(new EngineOptions { Seed = 1 });
        e.Scenes.Register("T", 0, build);
        e.Scenes.LoadNow("T");
        e.Step();
        return e;
    }

    /// <summary>Four seat buttons along the bottom, 200x150, each with a probe.</summary>
    public static Engine WithSeatButtons(out PressProbe[] probes)
    {
        var found = new PressProbe[InputSystem.SeatCount];
        var e = Load(eng =>
        {
            var canvas = UiBuild.Canvas(eng, "Hud").GameObject;
            for (var seat = 1; seat <= InputSystem.SeatCount; seat++)
            {
                var rect = UiRect.At(Anchor.BottomLeft, new Vector2(200, 150), new Vector2(20 + 300 * (seat - 1), 20));
                var button = UiBuild.SeatButton(canvas, "Seat" + seat, rect, seat, Color.White);
                found[seat - 1] = button.GameObject.AddComponent<PressProbe>();
            }
        });
        probes = found;
        return e;
    }
}
