using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The pieces a shooter's scene builds the same way in every game of shooters: the bullet template of a
/// colour, the muzzle on a shooter and a small effect under an object.
/// </summary>
public static class ShooterParts
{
    /// <summary>A bullet of <paramref name="colour"/>, drawn with <paramref name="look"/> at
    /// <paramref name="pictureSize"/> and shaped by <paramref name="body"/>, both before the scale it is
    /// fired at; it flies at <paramref name="speed"/> for <paramref name="lifetime"/> seconds at most.</summary>
    public static Template BulletTemplate(TankType colour, Sprite look, float pictureSize, BodyDef body, float speed, float lifetime) => new("Bullet", go =>
    {
        go.Tag = GunBullet.TagOf(colour);
        SpriteRenderer.AddTo(go, look, new Vector2(pictureSize), 4);
        go.AddBody(body);
        // A shooter's own bullets never meet: one tapping fast would otherwise shoot its bullets down.
        go.Layer = GunBullet.LayerOf(colour);
        go.GetComponent<Collider>()!.ExcludeLayers = Layers.Bit(go.Layer);
        var bullet = go.AddComponent<GunBullet>();
        bullet.Speed = speed;
        bullet.Lifetime = lifetime;
    });

    /// <summary>A muzzle <paramref name="name"/> on <paramref name="shooter"/>, <paramref name="distance"/>
    /// from its centre, turned <paramref name="turn"/> degrees from the shooter's own up, so that a bullet
    /// fired along the muzzle's up leads away from the shooter.</summary>
    public static GameObject Muzzle(GameObject shooter, string name, float turn, float distance)
    {
        var muzzle = shooter.Engine.CreateObject(name, shooter.Transform);
        var a = turn * Angles.DegToRad;
        muzzle.Transform.LocalPosition = new Vector3(-MathF.Sin(a) * distance, MathF.Cos(a) * distance, 0);
        muzzle.Transform.LocalRotation = turn;
        return muzzle;
    }

    /// <summary>A particle effect <paramref name="name"/> under <paramref name="parent"/>.</summary>
    public static ParticleSystem Effect(GameObject parent, string name, ParticlePreset preset, float scale, Color tint)
    {
        var effect = parent.Engine.CreateObject(name, parent.Transform).AddComponent<ParticleSystem>();
        effect.Preset = preset;
        effect.Scale = scale;
        effect.Tint = tint;
        return effect;
    }
}
