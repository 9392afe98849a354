using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.CannonHit;

/// <summary>
/// Keeps the cannonballs and their burst effects on "FiredBall", made from their templates before play and
/// reused, so a shot and its burst make no garbage. A cannonball taken off the rack is a copy of its
/// template placed and scaled as asked, launched at once; a burst or a boundary puts it back. Copies wait
/// far below the field, each on a spot of its own, scaled for the match ahead (<see cref="Rescale"/>), so
/// that neither a scale nor a body has to be rebuilt in play. A burst effect is played where asked and taken
/// back <see cref="BurstLife"/> seconds later. When every copy is out, the rack makes another.
/// </summary>
public sealed class CannonballRack : Component
{
    /// <summary>Seconds a burst effect stays out before the rack may play it again elsewhere.</summary>
    public float BurstLife = 1f;
    /// <summary>Where the first waiting copy stands; the others stand in a row below it, a unit apart.</summary>
    public Vector3 Parking = new(0f, -40f, 0f);

    private int _parked;

    private readonly List<Shelf> _shelves = new();

    /// <summary>Makes <paramref name="count"/> copies of <paramref name="template"/> ahead of play, at
    /// <paramref name="scale"/>.</summary>
    public void Stock(Template template, int count, float scale)
    {
        var shelf = ShelfOf(template);
        shelf.Scale = scale;
        for (var i = 0; i < count; i++) shelf.Free.Enqueue(Make(template));
    }

    /// <summary>Scales the waiting copies of <paramref name="template"/> for a match that fires them at
    /// <paramref name="scale"/>, before play starts.</summary>
    public void Rescale(Template template, float scale)
    {
        var shelf = ShelfOf(template);
        shelf.Scale = scale;
        foreach (var ball in shelf.Free) ball.Transform.LocalScale = LocalScale(scale);
    }

    /// <summary>Makes <paramref name="count"/> copies of the burst effect <paramref name="template"/> ahead of play.</summary>
    public void StockBursts(Template template, int count)
    {
        var shelf = ShelfOf(template);
        for (var i = 0; i < count; i++) shelf.Bursts.Add((MakeBurst(template), 0));
    }

    /// <summary>A cannonball of <paramref name="template"/> at <paramref name="at"/>, facing
    /// <paramref name="rotation"/>, scaled to <paramref name="scale"/> in the world, on its way.</summary>
    public FireBall Take(Template template, Vector3 at, float rotation, float scale)
    {
        var shelf = ShelfOf(template);
        var ball = shelf.Free.Count > 0 ? shelf.Free.Dequeue() : Make(template);
        var t = ball.Transform;
        t.Position = at;
        t.Rotation = rotation;
        var local = LocalScale(scale);
        if (t.LocalScale != local) t.LocalScale = local;
        ball.Launch();
        return ball;
    }

    /// <summary>Takes a cannonball out of play and back onto its shelf.</summary>
    public void PutBack(FireBall ball)
    {
        ball.Park();
        if (ball.Source is not null) ShelfOf(ball.Source).Free.Enqueue(ball);
    }

    /// <summary>Plays a burst effect of <paramref name="template"/> at <paramref name="at"/>.</summary>
    public void Burst(Template template, Vector3 at, float rotation)
    {
        var shelf = ShelfOf(template);
        var copies = shelf.Bursts;
        var now = Clock.TimeExact;
        var index = -1;
        for (var i = 0; i < copies.Count && index < 0; i++)
        {
            var k = (shelf.Next + i) % copies.Count;
            if (copies[k].FreeAt <= now + Clock.DueSlack) index = k;
        }
        if (index < 0)
        {
            copies.Add((MakeBurst(template), 0));
            index = copies.Count - 1;
        }
        var effect = copies[index].Effect;
        copies[index] = (effect, now + BurstLife);
        shelf.Next = (index + 1) % copies.Count;
        effect.Transform.Position = at;
        effect.Transform.Rotation = rotation;
        effect.Play();
    }

    /// <summary>Cannonballs of <paramref name="template"/> in flight now.</summary>
    public int InFlight(Template template)
    {
        var shelf = ShelfOf(template);
        return shelf.Made - shelf.Free.Count;
    }

    private FireBall Make(Template template)
    {
        var shelf = ShelfOf(template);
        var spot = Parking - new Vector3(0f, _parked++, 0f);
        var go = Instantiate(template, spot, 0f, Transform);
        go.Transform.LocalScale = LocalScale(shelf.Scale);
        var ball = go.GetComponent<FireBall>()!;
        ball.Source = template;
        ball.ParkingSpot = spot;
        ball.Park();
        shelf.Made++;
        return ball;
    }

    private Vector3 LocalScale(float scale) => new(scale / Transform.LossyScale.X);

    private ParticleSystem MakeBurst(Template template)
    {
        var go = Instantiate(template, Transform.Position, 0f, Transform);
        return go.GetComponentInChildren<ParticleSystem>(includeInactive: true)!;
    }

    private Shelf ShelfOf(Template template)
    {
        for (var i = 0; i < _shelves.Count; i++)
            if (_shelves[i].Template == template) return _shelves[i];
        var shelf = new Shelf(template);
        _shelves.Add(shelf);
        return shelf;
    }

    // The copies of one template: cannonballs waiting and how many were made, or burst effects with the
    // moment each may play again and where to look first.
    private sealed class Shelf(Template template)
    {
        public Template Template { get; } = template;
        public Queue<FireBall> Free { get; } = new();
        public int Made { get; set; }
        public float Scale { get; set; } = 1f;
        public List<(ParticleSystem Effect, double FreeAt)> Bursts { get; } = new();
        public int Next { get; set; }
    }
}
