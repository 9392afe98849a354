using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Match;

/// <summary>
/// The pieces a shooter's scene builds the same way in every game of shooters: the shooter's object and its
/// ties to its seat, the bullet template of a colour, the muzzle on a shooter and a small effect under an
/// object.
/// </summary>
public static class ShooterParts
{
    /// <summary>Seat <paramref name="seat"/>'s shooter object "Player{seat}": tagged "Player", at
    /// <paramref name="start"/> with its gun (its own -y) pointing at the middle, on a body made by
    /// <paramref name="body"/>.</summary>
    public static GameObject Figure(Engine e, int seat, Vector2 start, BodyDef body)
    {
        var go = e.CreateObject("Player" + seat);
        go.Tag = GunBullet.PlayerTag;
        go.Transform.Position = new Vector3(start, 0);
        go.Transform.Rotation = MathF.Atan2(-start.X, start.Y) * Angles.RadToDeg;
        go.AddBody(body);
        return go;
    }

    /// <summary>Ties <paramref name="shooter"/> to seat <paramref name="seat"/>: its shot display and button,
    /// the seat's colour, its first turn, where its bullets go and what they are, its sounds and where it
    /// comes back.</summary>
    public static void Bind(Shooter shooter, ShooterMatch gm, int seat, AxisTouchButton button, bool isRight, GameObject fired, Template bullet, PowerUpSfx sounds, GameObject pos)
    {
        shooter.bm = gm.ShotDisplays[seat];
        shooter.Btn = button;
        shooter.TankObjType = ShooterSeats.ColourOf(seat);
        shooter.isRight = isRight;
        shooter.FiredBullet = fired;
        shooter.Bullet = bullet;
        shooter.ps = sounds;
        shooter.Pos = pos;
    }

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

    /// <summary>Makes <paramref name="count"/> of <paramref name="shooter"/>'s bullets ahead of play, at the
    /// scale they are fired at, far off the field in a column of their own (<paramref name="column"/>), and
    /// gives them back to its pool at once: they are built in the scene's first frame, not in the middle of a
    /// match. Its <see cref="Shooter.Bullet"/>, <see cref="Shooter.FiredBullet"/> and
    /// <see cref="Shooter.BulletScale"/> must be set.</summary>
    public static void MakeAhead(Shooter shooter, int count, float column)
    {
        var pool = shooter.Bullets;
        for (var i = 0; i < count; i++)
        {
            var copy = pool.Take(new Vector3(column, AheadDepth - i, 0f), 0f);
            copy.Transform.LocalScale = new Vector3(shooter.BulletScale);
            TemplatePool.Release(copy);
        }
    }

    // Where bullets made ahead wait for their first frame: far below anything that plays.
    private const float AheadDepth = -200f;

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
