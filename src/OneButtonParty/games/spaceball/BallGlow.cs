using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.SpaceBall;

/// <summary>
/// How the ball looks beyond its own picture: while a serve holds it, a ring closes in on it and throbs
/// faster, so everyone sees it is about to go; in play a comet tail of fading ghosts follows it over the
/// last frames; a touch of a paddle or a wall throws sparks where it touched.
/// </summary>
public sealed class BallGlow : Component
{
    public SpaceBall Ball = null!;
    /// <summary>The closing ring, a child of the ball.</summary>
    public SpriteRenderer ServeRing = null!;
    /// <summary>The tail's ghosts, nearest first: objects of their own that stay where the ball was.</summary>
    public SpriteRenderer[] Ghosts = Array.Empty<SpriteRenderer>();
    /// <summary>Sparks that go off where the ball touches; an object of its own, moved to each touch.</summary>
    public ParticleSystem Sparks = null!;
    public Color Colour = Color.White;
    /// <summary>The ring's size, as a multiple of its own, as the hold begins.</summary>
    public float RingFrom = 3.2f;
    /// <summary>The nearest ghost's opacity; the others fade from it.</summary>
    public float GhostAlpha = 0.5f;

    private Vector3[] _past = Array.Empty<Vector3>();
    private int _known;
    private double _heldSince = double.NaN;

    protected internal override void Awake() => _past = new Vector3[Ghosts.Length];

    protected internal override void LateUpdate()
    {
        if (Ball.Held)
        {
            if (double.IsNaN(_heldSince)) _heldSince = Clock.TimeExact;
            var held = (float)(Clock.TimeExact - _heldSince);
            var u = Math.Clamp(held / Ball.Definition.ServeHold, 0f, 1f);
            ServeRing.Transform.LocalScale = new Vector3(RingFrom + (1f - RingFrom) * u);
            // Faster and brighter as the push comes closer.
            var throb = 0.5f + 0.5f * MathF.Sin(held * (8f + 16f * u));
            ServeRing.Color = Colour.WithAlpha(0.25f + 0.6f * u * (0.6f + 0.4f * throb));
            HideTail();
            return;
        }
        _heldSince = double.NaN;
        ServeRing.Color = Colour.WithAlpha(0f);
        for (var i = 0; i < Ghosts.Length; i++)
        {
            var ghost = Ghosts[i];
            if (i >= _known)
            {
                ghost.Color = Colour.WithAlpha(0f);
                continue;
            }
            var fade = 1f - (i + 1f) / (Ghosts.Length + 1f);
            ghost.Transform.Position = _past[i];
            ghost.Transform.LocalScale = new Vector3(0.35f + 0.6f * fade);
            ghost.Color = Colour.WithAlpha(GhostAlpha * fade);
        }
        Remember(Transform.Position);
    }

    protected internal override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.OtherTag;
        if (tag != SpaceBall.PaddleTag && tag != Paddle.UpperWallTag && tag != Paddle.LowerWallTag) return;
        Sparks.Transform.Position = new Vector3(collision.Point, 0f);
        Sparks.Play();
    }

    protected internal override void OnDisable()
    {
        _heldSince = double.NaN;
        HideTail();
    }

    // The latest position goes in front; the tail is as long as the frames seen since it was last hidden.
    private void Remember(Vector3 position)
    {
        for (var i = _past.Length - 1; i > 0; i--) _past[i] = _past[i - 1];
        if (_past.Length > 0) _past[0] = position;
        if (_known < _past.Length) _known++;
    }

    private void HideTail()
    {
        _known = 0;
        for (var i = 0; i < Ghosts.Length; i++) Ghosts[i].Color = Colour.WithAlpha(0f);
    }
}
