using System.Numerics;
using OneButtonParty.Platform;

namespace OneButtonParty.Games.GunFight;

/// <summary>
/// Copies of one template kept under a container and used again: <see cref="Take"/> wakes an inactive copy
/// where it is wanted, or makes a new one when all are in use. A copy is given back simply by deactivating
/// it. Bullets and boxes come and go all match long; reusing them keeps the frame free of allocations once
/// the pool has grown to what the match needs.
/// </summary>
public sealed class TemplatePool
{
    private readonly Engine _engine;
    private readonly Template _template;
    private readonly Transform _container;
    private readonly List<GameObject> _copies = new();

    public TemplatePool(Engine engine, Template template, Transform container)
    {
        _engine = engine;
        _template = template;
        _container = container;
    }

    public Template Template => _template;

    /// <summary>Copies made so far, in use or not.</summary>
    public int Count => _copies.Count;

    /// <summary>Makes <paramref name="count"/> inactive copies ahead of need.</summary>
    public void Prewarm(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var copy = Make(Vector3.Zero, 0f, Vector3.One);
            copy.SetActive(false);
        }
    }

    /// <summary>An active copy at <paramref name="position"/>, turned by <paramref name="rotation"/> and
    /// scaled by <paramref name="scale"/> in the world; its components see that pose as they wake.</summary>
    public GameObject Take(Vector3 position, float rotation, Vector3 scale)
    {
        for (var i = 0; i < _copies.Count; i++)
        {
            var copy = _copies[i];
            if (copy.IsDestroyed || copy.ActiveSelf) continue;
            Place(copy, position, rotation, scale);
            copy.SetActive(true);
            return copy;
        }
        return Make(position, rotation, scale);
    }

    private GameObject Make(Vector3 position, float rotation, Vector3 scale)
    {
        // Built at its pose, scaled, then placed under the container keeping that pose in the world.
        var copy = _engine.Instantiate(_template, position, rotation);
        copy.Transform.LocalScale = scale;
        copy.Transform.SetParent(_container, keepWorld: true);
        _copies.Add(copy);
        return copy;
    }

    private void Place(GameObject copy, Vector3 position, float rotation, Vector3 scale)
    {
        var t = copy.Transform;
        var parentScale = _container.LossyScale;
        t.LocalScale = new Vector3(scale.X / parentScale.X, scale.Y / parentScale.Y, scale.Z / parentScale.Z);
        t.Position = position;
        t.Rotation = rotation;
    }
}
