using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// One shooter's bullets: copies of its bullet template under the container of fired bullets, fired again
/// once spent. A spent bullet is parked (its body out of the world, not drawn) rather than taken off, so a
/// match fires thousands of bullets without making new ones once the pool has grown to what it needs, and
/// without rebuilding their colliders.
/// </summary>
public sealed class BulletPool
{
    private readonly Engine _engine;
    private readonly Template _template;
    private readonly Transform _container;
    private readonly float _scale;
    private readonly List<GunBullet> _bullets = new();

    public BulletPool(Engine engine, Template template, Transform container, float scale)
    {
        _engine = engine;
        _template = template;
        _container = container;
        _scale = scale;
    }

    /// <summary>Bullets made so far, flying or parked.</summary>
    public int Count => _bullets.Count;

    /// <summary>Bullets in flight now.</summary>
    public int InFlight
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _bullets.Count; i++)
                if (_bullets[i].InFlight) n++;
            return n;
        }
    }

    /// <summary>Makes <paramref name="count"/> parked bullets ahead of need.</summary>
    public void Prewarm(int count)
    {
        for (var i = 0; i < count; i++) Make(Vector3.Zero, 0f).Park();
    }

    /// <summary>Fires a bullet from <paramref name="position"/> along the up direction of
    /// <paramref name="rotation"/>.</summary>
    public GunBullet Fire(Vector3 position, float rotation)
    {
        for (var i = 0; i < _bullets.Count; i++)
        {
            var bullet = _bullets[i];
            if (bullet.InFlight || bullet.GameObject.IsDestroyed) continue;
            bullet.Launch(position, rotation);
            return bullet;
        }
        return Make(position, rotation);
    }

    // Built at its pose and scale, then placed under the container keeping that pose in the world.
    private GunBullet Make(Vector3 position, float rotation)
    {
        var copy = _engine.Instantiate(_template, position, rotation);
        copy.Transform.LocalScale = new Vector3(_scale);
        copy.Transform.SetParent(_container, keepWorld: true);
        var bullet = copy.GetComponent<GunBullet>()!;
        bullet.Launch(copy.Transform.Position, rotation);
        _bullets.Add(bullet);
        return bullet;
    }
}
